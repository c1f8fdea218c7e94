namespace Aldmere;

/// <summary>
/// The main event's help: its guide picture from the server's images. The page shows while the picture comes, and
/// stays shown without it when it cannot be had.
/// </summary>
public sealed class MainEventHelpPopup : UIBase
{
    private const int PictureCondition = 16;
    private const string GuideFolder = "event/";

    [Bind]
    public VButton? protector;

    [Bind]
    public Picture? guideImage;

    [Bind]
    public GameObject? go_Loading;

    public EventMainData? eventdata { get; private set; }

    public void Init(EventMainData? eventInfo)
    {
        if (eventInfo is not { event_condition.Count: > 0 })
            return;

        eventdata = eventInfo;
        InitTitle();
    }

    public void InitTitle()
    {
        if (eventdata is not { } row)
            return;

        guideImage?.Texture = null;
        SetLoadingObj(false);
        var picture = row.event_condition.ElementAtOrDefault(PictureCondition).value7;
        var language = LanguageUtility.GetLocalizedCodename();
        var address = $"{GetURL()}{GuideFolder}event_{(eEVENT_UX_TYPE)row.event_ux_type}{picture}_help_{language}.png";
        WWWTextureManager.Instance.GetTextureOrNone(
            address,
            texture =>
            {
                if (this == null)
                    return;

                if (texture != null && guideImage != null)
                    guideImage.Texture = texture;

                SetLoadingObj(true);
            }
        );
    }

    /// <summary>The loading mark while the picture is on its way: shown for false, hidden for true.</summary>
    public void SetLoadingObj(bool isloadBg) => GameUtility.SetActive(go_Loading, !isloadBg);

    public static string GetURL() => EventPanelBase.GetURL();
}

/// <summary>The main event's help over its page; the backdrop closes it as the back key does.</summary>
public sealed class MainEventHelpState : HeldViewState
{
    public const string Template = "/Town/Event/MainEventHelp";

    public MainEventHelpPopup? popup { get; private set; }

    public EventMainData? eventInfo { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        eventInfo = stateParams?.ElementAtOrDefault(0) as EventMainData;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<MainEventHelpPopup>(Template, UIManager.Instance.PanelVell3);
        popup?.Init(eventInfo);
    }

    public override void OnActive()
    {
        base.OnActive();
        popup?.Init(eventInfo);
    }

    public override void OnExit()
    {
        eventInfo = null;
        popup = null;
        base.OnExit();
    }
}
