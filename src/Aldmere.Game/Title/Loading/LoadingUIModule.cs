namespace Aldmere;

/// <summary>The one loading screen: a picture of the content, a tip, a progress bar with its texts, and a caption.</summary>
public sealed partial class LoadingUIModule : Behaviour
{
    private const int LoadingCaptionText = 792000000;
    private const float HiddenBelow = 0.0001f;
    private const float BarShare = 1.1f;
    private const float FullPercent = 100;

    [Bind]
    public Sprite Spr_LoadingBg = null!;

    [Bind]
    public Sprite Spr_LoadingBar = null!;

    [Bind]
    public Label Lb_Loading = null!;

    [Bind]
    public Label Lb_Loading2 = null!;

    [Bind]
    public Label? Tip;

    [Bind]
    public GameObject? tipAligner;

    [Bind]
    public Label loadingLabel = null!;

    [Bind]
    public Label dots = null!;

    [Bind]
    public Picture? Tex_Bg;

    [Bind]
    public GameObject? protector;

    /// <summary>The screen's own backdrop, which a match's loading view takes the place of.</summary>
    [Bind]
    public GameObject[] Backdrops = [];

    [Bind]
    public Picture? loadingVideo;

    public float FirstWidth = 4;
    public float LastWidth = 4;

    [NotCloned]
    private readonly List<Method.FunctionVoid> ActiveCallBackList = [];

    [NotCloned]
    private int TempWidth;

    [NotCloned]
    private Method.FunctionVoid? Callback;

    [NotCloned]
    private eVideoPlayer videoType;

    [NotCloned]
    private Routine? activeWait;

    /// <summary>The last ratio set, 0 to 1.</summary>
    [NotCloned]
    public float CurProgress { get; private set; }

    /// <summary>Ready for its callbacks: true until a picture is asked for, and again once it has come.</summary>
    [NotCloned]
    public bool IsActive { get; private set; } = true;

    public bool IsFinish => CurProgress >= 1 && Callback is null;

    /// <summary>Runs once, in the first frame in which the ratio is 1 or more.</summary>
    public void SetFinishCallback(Method.FunctionVoid callback) => Callback = callback;

    /// <summary>Runs the callback now while the screen is ready, else once its picture has come.</summary>
    public void AddActiveCallBack(Method.FunctionVoid callBack)
    {
        if (IsActive)
            callBack();
        else
            ActiveCallBackList.Add(callBack);
    }

    /// <summary>Makes the next ratio measure the bar again.</summary>
    public void PatchRestart() => TempWidth = 0;

    public void SetProgressRatio(float progress, bool isOnlyBack = false)
    {
        if (progress < HiddenBelow || isOnlyBack)
        {
            if (isOnlyBack)
                GameUtility.SetActive(Spr_LoadingBg, false);

            GameUtility.SetActive(Spr_LoadingBar, false);
            return;
        }

        MeasureBar();
        CurProgress = Math.Min(progress, 1);
        var filled = Math.Min(progress * FullPercent, FullPercent) * (LastWidth - FirstWidth) / FullPercent;
        Spr_LoadingBar.SetDimensions((int)(FirstWidth + filled), Spr_LoadingBar.Height);
    }

    public void SetProgressText(string strDesc, string strPct)
    {
        Lb_Loading.Text = strDesc;
        Lb_Loading2.Text = strPct;
        SetActiveLoadingLabel(Lb_Loading.GameObject.ActiveSelf);
    }

    public void SetActiveLoadingBar(bool isActive)
    {
        if (!isActive)
            GameUtility.SetActive(Spr_LoadingBar, false);

        GameUtility.SetActive(Lb_Loading, isActive);
        GameUtility.SetActive(Lb_Loading2, isActive);
        SetActiveLoadingLabel(isActive);
    }

    /// <summary>The caption with its dots shows only while neither progress text says anything.</summary>
    public void SetActiveLoadingLabel(bool isActive)
    {
        var isShown = isActive && Lb_Loading.Text.Length == 0 && Lb_Loading2.Text.Length == 0;
        GameUtility.SetActive(loadingLabel, isShown);
        GameUtility.SetActive(dots, isShown);
    }

    protected override void Awake()
    {
        GameUtility.SetActive(Tex_Bg, false);
        GameUtility.SetActive(protector, false);
        GameUtility.SetActive(loadingVideo, false);
        loadingLabel.Text = LoadingCaptionText.ToText();
        dots.Text = "...";
    }

    protected override void Update()
    {
        if (Callback is not null && CurProgress >= 1)
        {
            var finished = Callback;
            Callback = null;
            finished();
        }

        AnimateDots();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        if (VideoManager.IsValid())
            VideoManager.Instance.StopVideo(videoType);
    }

    private void MeasureBar()
    {
        var width = Spr_LoadingBg.Width;
        if (width == TempWidth)
            return;

        TempWidth = width;
        LastWidth = width / BarShare;
        Spr_LoadingBar.Transform.LocalPosition = new(-LastWidth / 2, 0, 0);
        GameUtility.SetActive(Spr_LoadingBg, true);
        GameUtility.SetActive(Spr_LoadingBar, true);
    }

    private void SetBackground(Texture2D? texture)
    {
        if (Tex_Bg == null || texture == null)
            return;

        GameUtility.SetActive(Tex_Bg, true);
        Tex_Bg.Texture = texture;
        IsActive = true;
    }

    private IEnumerator WaitForActive()
    {
        while (!IsActive)
            yield return null;

        var waiting = ActiveCallBackList.ToArray();
        ActiveCallBackList.Clear();
        foreach (var callBack in waiting)
            callBack();
    }
}
