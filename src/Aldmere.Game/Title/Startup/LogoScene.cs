namespace Aldmere;

/// <summary>The first scene's object: starts the application and the game flow, settles the language and permissions.</summary>
public sealed class LogoScene : MonoSingleton<LogoScene>
{
    private const float WideRatio = 16 / 9f;
    private const float LastPause = 0.1f;

    /// <summary>A path piece that the patcher adds to its addresses, for testing a patch.</summary>
    public string TestPatchAddPath = "";

    [Bind]
    public LogoInfo[] LogoInfoList = [];

    [Bind]
    public Transform? Panel_Layer2;

    /// <summary>The permission step has confirmed; the next scene may come in.</summary>
    [NotCloned]
    public bool IsCompleted { get; set; }

    /// <summary>The logo is fully shown.</summary>
    [NotCloned]
    public bool IsRun { get; set; }

    /// <summary>Every logo of the scene has been shown once; the title does not cut one short.</summary>
    [NotCloned]
    public bool IsLogoShown { get; private set; }

    public static float GetLogoRatio() => Screen.Aspect / WideRatio;

    public IEnumerator RunLogo()
    {
        GameStateManager.Instance.SetNextState(typeof(LogoState_Ready));
        yield return null;

        if (ApplicationManager.Instance.LocalInfo.InitLanguage())
            OnCompleteLanguageSetting();
    }

    public void OnCompleteLanguageSetting() =>
        UIStateManager.Instance.SetNextState(typeof(PermissionState), Panel_Layer2);

    public void OnCompleteInitializing() => IsCompleted = true;

    /// <summary>
    /// The permissions are settled; on a development network the developer first picks its server. A game without
    /// its server goes no further.
    /// </summary>
    public void OnCompletePermission()
    {
        if (GameStartup.CannotStartBecause is { } why)
            UIStateManager.Instance.SetNextState(typeof(CannotStartState), why);
        else if (Endpoints.Current.LocalServerList == "")
            OnCompleteInitializing();
        else
            StartRoutine(OfferLocalServers());
    }

    private IEnumerator OfferLocalServers()
    {
        yield return LocalServerManager.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(LocalServerSelectState), Panel_Layer2);
    }

    public IEnumerator PrintLogo(LogoInfo info)
    {
        if (info.LogoPanel != null)
            info.LogoPanel.Transform.LocalScale = new(GetLogoRatio());

        SetAlpha(info.BgPanel, 1);
        SetAlpha(info.LogoPanel, 1);
        yield return new WaitForSeconds(info.FadeWaitTime);

        var timer = 0f;
        while (info.BgPanel != null && info.BgPanel.Alpha > 0)
        {
            timer += Time.DeltaTime;
            info.BgPanel.Alpha = 1 - Math.Clamp(timer / info.FadeInTime, 0, 1);
            yield return null;
        }

        IsRun = true;
        yield return new WaitForSeconds(info.FadeOnTime);

        timer = 0;
        while (info.BgPanel != null && info.BgPanel.Alpha < 1)
        {
            timer += Time.DeltaTime;
            info.BgPanel.Alpha = Math.Clamp(timer / info.FadeOutTime, 0, 1);
            yield return null;
        }

        SetAlpha(info.BgPanel, 1);
        SetAlpha(info.LogoPanel, 0);
        yield return null;
        yield return new WaitForSeconds(LastPause);
    }

    protected override void Awake()
    {
        base.Awake();
        Time.TimeScale = 1;
        IsCompleted = false;
        IsRun = false;
        StartRoutine(RunLogo());
        ApplicationManager.Instance.Init();
        ResManager.Instance.Init(bundle: true);
        ResManager.Instance.AssetBundleMgr.TestPatchAddPath = TestPatchAddPath;
    }

    protected override void Start() => StartRoutine(ShowLogos());

    private IEnumerator ShowLogos()
    {
        foreach (var info in LogoInfoList)
            yield return PrintLogo(info);

        IsLogoShown = true;
    }

    private static void SetAlpha(Panel? panel, float alpha)
    {
        if (panel != null)
            panel.Alpha = alpha;
    }
}
