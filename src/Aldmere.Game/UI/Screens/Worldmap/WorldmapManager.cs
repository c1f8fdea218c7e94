/*
 * Shows one row of the scenario table as the current world page, with PageIndex as the state that
 * the rest follows. Init finds the row for a world and difficulty, prepares the wrap list and
 * calls RenewalUI, which redraws title, arrows, tabs, page and background. An arrow click fades
 * the view out, moves PageIndex by a whole world and lets RenewalUI run when the fade ends. The
 * wrap list calls back into OnInitializePage, which hands the current row to a WorldmapPage.
 */
namespace Aldmere;

/// <summary>The world map's view: one world page at a time, its difficulty tabs, arrows, event strips and menus.</summary>
public sealed partial class WorldmapManager : MonoSingleton<WorldmapManager>
{
    /// <summary>
    /// Each world takes two neighbouring rows of the table, one per difficulty; this is also the
    /// arrows' step.
    /// </summary>
    private const int PagesPerWorld = 2;
    private const int PageKeysPerWorld = 10;
    private const int EpisodesPerPage = 15;
    private const string HardOverlay = "ContentMap/Hard_eff_001.png";
    private const string FirstWorldBackground = "ContentMap/worldmap_bg_001.png";
    private const string LaterWorldBackground = "ContentMap/Image_Scenario.png";

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject GoPrevOn = null!;

    [Bind]
    public GameObject GoPrevOff = null!;

    [Bind]
    public GameObject GoNextOn = null!;

    [Bind]
    public GameObject GoNextOff = null!;

    [Bind]
    public GameObject? GoSchdService;

    [Bind]
    public UICommonTabNewWithMultiText SprNormalBtn = null!;

    [Bind]
    public UICommonTabNewWithMultiText SprHardBtn = null!;

    [Bind]
    public Sprite? SprModeLine;

    [Bind]
    public Label? LblMode;

    [Bind]
    public Picture? TexHardDim;

    [Bind]
    public Picture TexWorldBg = null!;

    [Bind]
    public TweenAlpha FadeBg = null!;

    [Bind]
    public TweenScale? FadeCam;

    [Bind]
    public WorldmapEventCtrl[] EventCtrlArr = [];

    [Bind]
    public MiniChatPanel? miniChat;

    [Bind]
    public TownMainButton btn_Shop = null!;

    [Bind]
    public TownMainButton btn_Equip = null!;

    [Bind]
    public TownMainButton btn_Skill = null!;

    private string texWorldBg = FirstWorldBackground;

    public List<MapScenarioInfoData> TableSinarioList { get; } = [];

    public int PageIndex { get; private set; }

    public int PageMaxCount { get; private set; }

    /// <summary>
    /// Stays at the design width until Init finds a UIRoot above this object.
    /// </summary>
    public int PageWidth { get; private set; } = UIRoot.DesignWidth;

    public int CurrentEpisodeID { get; private set; } = -1;

    private static EpisodeManager Episodes => VData.Instance.EpisodeMng;

    public void Init(int worldmapIdx)
    {
        // Filled once and kept in table order. The page arithmetic relies on that order, with the
        // rows of a world side by side.
        if (TableSinarioList.Count == 0)
            TableSinarioList.AddRange(MapScenarioInfoDataManager.Instance.GetAll());

        // World 0 with a difficulty whose value is 2 gives key 12, and world 1 gives 22. When no
        // row has the key, PageIndex keeps its former value.
        var key = (PageKeysPerWorld * (worldmapIdx + 1)) + (int)Episodes.SelectLevel;
        var page = TableSinarioList.FindIndex(row => row.id == key);
        if (page >= 0)
            PageIndex = page;

        if (GetComponentInParent<UIRoot>() is { } root)
        {
            PageWidth = root.ManualWidth;
            TexHardDim?.Width = PageWidth;
        }

        if (UIResolutionMng.IsChangeResolutionMaximum)
        {
            WrapContent.ItemSize = PageWidth;
            foreach (var worldPage in GetComponentsInChildren<WorldmapPage>(includeInactive: true))
                worldPage.SetResolutionContent();
        }

        // Set before the list is reset, because WorldmapPage.Init compares its episodes with this
        // id.
        CurrentEpisodeID = NetworkManager.OpenEpisodeidx;
        PageMaxCount = TableSinarioList.Count;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = PageMaxCount;
        WrapContent.OnInitializeItem = OnInitializePage;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        RenewalUI();
    }

    public void RenewalUI()
    {
        RenewalArrowInfo();
        // Guards the title lookup against an empty table.
        if (PageIndex < TableSinarioList.Count)
        {
            var title = TableSinarioList[PageIndex].season_worldmap_name.ToText();
            UIStateManager.SendEventMessage("SetTownModeWorldmapTitleText", title);
        }

        btn_Equip.ChangeAttributeNotiActive(VData.Instance.AvatarInvenMng.IsInvenFull());
        // Has the pages filled again from the present PageIndex, which may have moved since the
        // last redraw.
        WidgetUtility.ResetWrapContent(WrapContent);
        SetModeUI(Episodes.SelectLevel);
        LoadPicture(texWorldBg, TexWorldBg);
        // OnClickScrollArrow leaves RenewalUI as the fade's finish handler. Without clearing it
        // here, the end of the forward fade would call RenewalUI again, and so on without end.
        FadeBg.SetOnFinished(() => { });
        FadeBg.PlayForward();
        FadeCam?.PlayForward();
    }

    /// <summary>
    /// Whole division puts pages 0 and 1 in world 0, and pages 2 and 3 in world 1.
    /// </summary>
    public int GetWorldMapIdx() => PageIndex / PagesPerWorld;

    /// <summary>The episode of a button; the list holds fifteen episodes a page and difficulty.</summary>
    public int GetEpisodeID(int BtnIdx)
    {
        // For difficulty value 1, world 1 and button 3 this is (1 + 2) * 15 + 3 - 15 = 33. Taking
        // one page off makes difficulty value 1 of world 0 start at index 0.
        var index =
            (((int)Episodes.SelectLevel + (PagesPerWorld * GetWorldMapIdx())) * EpisodesPerPage)
            + BtnIdx
            - EpisodesPerPage;
        // A list not loaded yet or an index outside it gives 0 instead of an episode id.
        return Episodes.EpisodeList is { } list && index >= 0 && index < list.Count
            ? list[index].TableData.season_Episode
            : 0;
    }

    public void OnClickScrollArrow(bool isNext)
    {
        FadeBg.PlayReverse();
        FadeCam?.PlayReverse();
        if (isNext)
        {
            if (PageIndex >= PageMaxCount / PagesPerWorld)
                return;

            // A step of two keeps the difficulty: page 1 leads to page 3.
            PageIndex += PagesPerWorld;
            texWorldBg = LaterWorldBackground;
        }
        else
        {
            if (PageIndex < PagesPerWorld)
                return;

            PageIndex -= PagesPerWorld;
            texWorldBg = FirstWorldBackground;
        }

        // PageIndex has already moved, but the redraw waits for the fade-out so that the content
        // does not change in plain view.
        FadeBg.SetOnFinished(RenewalUI);
    }

    public void OnClickNormalBtn() => UIStateManager.SendEventMessage("OnClickNormalMode");

    public void OnClickHardBtn()
    {
        const int NotOpenText = 8330;
        // The active service mark means that the hard mode is not open, so the click explains this
        // instead of switching.
        if (GoSchdService is { ActiveSelf: true })
            UIManager.Instance.AlertPopupState(NotOpenText.ToText(eSTRING_TYPE.UI));
        else
            UIStateManager.SendEventMessage("OnClickHardMode");
    }

    public void OnClickMVPBtn() => UIStateManager.SendEventMessage("OnClickMVPMode");

    public void SetModeUI(eSELECT_LEVEL type)
    {
        // The names are one step apart: EASY lights the normal tab and NORMAL the hard tab.
        SprNormalBtn.SetEnable(type == eSELECT_LEVEL.EASY);
        SprHardBtn.SetEnable(type == eSELECT_LEVEL.NORMAL);
        SetModeSprite(type);
    }

    public void OnFinishFade(Camera camera) => camera.Enabled = false;

    /// <summary>Fills the strips with the adventure events that are running.</summary>
    public void SetEventCtrl()
    {
        if (EventCtrlArr.Length == 0)
            return;

        var events = CmsEventManager.Instance.GetEventInfo(eUI_ID.ADVENTURE, true);
        // Strips beyond the running events get null and hide themselves; events beyond the strips
        // are not shown.
        for (var i = 0; i < EventCtrlArr.Length; i++)
            EventCtrlArr[i].Init(events is not null && i < events.Count ? events[i] : null);
    }

    protected override void Awake()
    {
        base.Awake();
        if (TexHardDim is { } overlay)
            LoadPicture(HardOverlay, overlay, PageWidth);
    }

    protected override void OnDestroy()
    {
        TexWorldBg.OrNull()?.Texture = null;
        TexHardDim.OrNull()?.Texture = null;
        base.OnDestroy();
    }

    private static void LoadPicture(string path, Picture picture, int? width = null)
    {
        // Serves both the texture returned at once and the one handed to the load callback. A null
        // texture is ignored, and so is a picture that is gone by the time a late load arrives.
        void Apply(Texture2D? texture)
        {
            if (texture == null || picture == null)
                return;

            picture.Texture = texture;
            if (width is { } wide)
                picture.Width = wide;
        }

        Apply(ResManager.Load<Texture2D>("Image", path, loadCallBack: Apply));
    }

    private void SetModeSprite(eSELECT_LEVEL type)
    {
        const int HardName = 1651;
        const int NormalName = 4015;
        if (SprModeLine is null || LblMode is null)
            return;

        // The overlay shows for every difficulty but EASY, while the line and label below change
        // only for EASY and NORMAL.
        TexHardDim?.GameObject.SetActive(type != eSELECT_LEVEL.EASY);
        if (type == eSELECT_LEVEL.NORMAL)
        {
            SprModeLine.SpriteName = "bnt_character004";
            LblMode.Text = HardName.ToText(eSTRING_TYPE.UI);
        }
        else if (type == eSELECT_LEVEL.EASY)
        {
            SprModeLine.SpriteName = "bnt_character009";
            LblMode.Text = NormalName.ToText(eSTRING_TYPE.UI);
        }
    }

    private void RenewalArrowInfo()
    {
        GoPrevOn.SetActive(PageIndex >= PagesPerWorld);
        // With four rows, page 0 shows only the next arrow (0 + 2 < 4) and page 2 only the
        // previous one.
        GoNextOn.SetActive(PageIndex + PagesPerWorld < PageMaxCount);
        GoPrevOff.SetActive(false);
        GoNextOff.SetActive(false);
        // Dragging is switched off, so pages turn through the arrows.
        ScrollView.Enabled = false;
    }

    private void OnInitializePage(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<WorldmapPage>() is not { } page)
            return;

        // MaxIndex is set to the row count, one past the last row, so an index that has no row is
        // hidden here.
        if (realIndex < 0 || realIndex >= TableSinarioList.Count)
        {
            item.SetActive(false);
            return;
        }

        item.SetActive(true);
        // The real index only decides whether the item shows; its content comes from PageIndex. A
        // change of PageIndex therefore needs the list reset that RenewalUI does.
        page.Init(TableSinarioList[PageIndex], GetWorldMapIdx());
    }
}
