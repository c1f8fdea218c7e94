/*
 * Opens the chapter map on a starting episode and decides what becomes of it while another screen
 * lies over it. OnEnter creates the ChaptermapManager and hands it the episode; OnExit destroys
 * the fog effects and drops the view, so the next entry builds a new one. OnInactive either hides
 * the map or sinks its panels, and OnActive undoes both. isChangedDepth and DeltaChangeDepth tie
 * that pair together: each sink must be matched by one lift of the same amount, or the panels
 * drift in depth.
 */
namespace Aldmere;

/// <summary>The chapter map: one page per episode, turned by dragging or arrows, from which a chapter is opened.</summary>
public sealed partial class ChapterMapState : UISubState_Base
{
    public const string Template = "/Town/Chapter/ChaptermapPanel";
    private const int ChapterOpenSound = 125;
    private const float ChapterOpenVolume = 0.8f;
    private const int LowestPanelDepth = -2;

    // Screens that cover the whole map, so that it hides instead of sinking beneath them.
    private static readonly Type[] CoveringScreens =
    [
        typeof(WorldmapState),
        typeof(ShopPanelState),
        typeof(InventoryState),
        typeof(SkillPanelState),
        typeof(QuestState),
    ];

    /// <summary>
    /// True while the panels are sunk; it keeps a second OnInactive from sinking them again and
    /// tells OnActive that there is something to lift.
    /// </summary>
    private bool isChangedDepth;

    public ChaptermapManager? ChaptermapMng { get; private set; }

    public ChaptermapManager? CHAPTERMAPMNG => ChaptermapMng;

    public string TitleStr { get; private set; } = "";

    /// <summary>
    /// The amount of the last sink, measured in SetPanelDepth and kept so that the lift adds back
    /// exactly what was taken.
    /// </summary>
    public int DeltaChangeDepth { get; private set; } = -1;

    public int CurEpisode { get; private set; }

    private static EpisodeManager Episodes => VData.Instance.EpisodeMng;

    public override void OnEnter()
    {
        base.OnEnter();
        if (ChaptermapMng == null)
        {
            ChaptermapMng = CreateUI<ChaptermapManager>(Template, UIManager.Instance.PanelVell1);
            if (ChaptermapMng is not null)
                OpenOnFirstEpisode();
        }

        CmsEventManager.Instance.ReqCmsEventInfo(eUI_ID.ADVENTURE);
        EnterFloatingPopup();
        setChat();
        UIStateManager.SendEventMessage("SetBtnDimAndEventTag");
        SetActiveRedDot();
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CHAPTERMAP);
    }

    public override void OnExit()
    {
        if (ChaptermapMng != null)
            SetFogEffect(destroyAll: true, enable: false);

        base.OnExit();
        ChaptermapMng = null;
        isChangedDepth = false;
        TitleStr = "";
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(UIObj, true);
        SetFogEffect(destroyAll: false, enable: true);
        if (isChangedDepth)
            SetPanelDepth(true);

        ChaptermapMng?.RenewalMenuButton();
        isChangedDepth = false;
        SetActiveRedDot();
        // An empty title means none has been set since the last exit, so the town's title is then
        // left alone.
        if (TitleStr.Length > 0)
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);

        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CHAPTERMAP);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        SetFogEffect(destroyAll: false, enable: false);
        // IsInstanceOfType also accepts subclasses of the listed screens; with no next state the
        // map sinks instead of hiding. This branch leaves isChangedDepth as it was, so panels sunk
        // earlier are still lifted on return.
        if (NextState is { } next && CoveringScreens.Any(screen => screen.IsInstanceOfType(next)))
        {
            GameUtility.SetActive(UIObj, false);
            return;
        }

        GameUtility.SetActive(UIObj, true);
        if (!isChangedDepth)
            SetPanelDepth(false);

        isChangedDepth = true;
    }

    /// <summary>Opens the map on the episode asked for, else the one the hero entered last, else the last open one.</summary>
    private void OpenOnFirstEpisode()
    {
        DeltaChangeDepth = -1;
        CurEpisode = GetParam<int>(0);
        // An id below 1 counts as not given, and each fallback is tried only while that holds.
        if (CurEpisode < 1)
            CurEpisode = Episodes.RecentlyEpisodeIdx;

        if (CurEpisode < 1)
            CurEpisode = Episodes.GetLastOpenEpisodeIndex();

        ChaptermapMng!.Init(CurEpisode, isResolutionChanged: false);
    }

    private static void EnterFloatingPopup()
    {
        if (TownFloatingPopupManager.Instance.IsNextOpen)
            TownFloatingPopupManager.Instance.OpenNextPopup();
        else
            SuddenPackageDataManager.Instance.OnOpenScenario();
    }

    private static void setChat() => UIStateManager.SendEventMessage("OpenMiniChat");

    private void SetActiveRedDot()
    {
        if (ChaptermapMng is not { } view)
            return;

        view.btn_Skill.ChangeNewIconActive(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SKILL));
        view.btn_Equip.ChangeNewIconActive(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.EQUIP));
        view.btn_Shop.ChangeNewIconActive(RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.SHOP));
    }

    /// <summary>Sinks the map's panels under the popup that covers it, or lifts them back.</summary>
    private void SetPanelDepth(bool isActive)
    {
        if (UIObj == null)
            return;

        var panels = UIObj.GetComponentsInChildren<Panel>(includeInactive: true);
        // The amount is measured only when sinking, since the lift must reuse it. With a top depth
        // of 5 it is 5 + 2 = 7, so the top panel lands on -2 and the others keep their distance
        // below it. With a top depth of -5 the floor of -2 gives 0, and nothing moves.
        if (!isActive)
            DeltaChangeDepth =
                panels.Length == 0 ? 0 : Math.Max(LowestPanelDepth, panels.Max(panel => panel.Depth)) + 2;

        var change = isActive ? DeltaChangeDepth : -DeltaChangeDepth;
        foreach (var panel in panels)
            panel.Depth += change;
    }

    /// <summary>Shows, hides or destroys the fog and boss effects of every page.</summary>
    private void SetFogEffect(bool destroyAll, bool enable)
    {
        if (UIObj == null)
            return;

        foreach (var page in UIObj.GetComponentsInChildren<ChaptermapPage>(includeInactive: true))
            page.SetEffects(destroyAll, enable);
    }
}
