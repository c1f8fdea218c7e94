/*
 * Holds the view's bound controls and the state its parts share, and prepares both for use. Init
 * runs first: it numbers and labels the tabs through SetTabs, sets the fixed texts and connects
 * the row callback and the press handlers. After that the tab handlers drive the view through
 * InitUI, which keeps CurrentTab and CurrentLicense in step, and the fill methods put the steps to
 * list into rewards. The bound controls are nullable, so code that uses them has to cope with a
 * missing one.
 */
namespace Aldmere;

/// <summary>
/// The adventure passes' view: a tab for each pass, the shown pass's level, experience and season, its steps, the
/// claim of everything reached and the unlocking of its Gilded Track. The pass data lives in the pass state; the host
/// asks for it and hands it back.
/// </summary>
public sealed partial class AdventureEventPopup : Behaviour
{
    /// <summary>
    /// Colour channels run from 0 to 1, so values on the 0 to 255 scale are divided by 255: 204 /
    /// 255f is an opacity of 0.8.
    /// </summary>
    public static readonly Color normalLeft = new(149 / 255f, 221 / 255f, 1f, 204 / 255f);
    public static readonly Color normalRight = new(0f, 192 / 255f, 250 / 255f, 204 / 255f);
    public static readonly Color specialLeft = new(246 / 255f, 145 / 255f, 1 / 255f, 1f);
    public static readonly Color specialRight = new(1f, 211 / 255f, 35 / 255f, 1f);
    /// <summary>
    /// White until Init puts the interface colours in. Being static, both are shared by all
    /// instances of the view.
    /// </summary>
    public static Color normalBot = Color.White;
    public static Color specialBot = Color.White;

    private const int SeasonTabText = 151000141;
    private const int PrevSeasonTabText = 100008509;
    private const int LevelTabText = 100010000;
    private const int ScenarioTabText = 100010001;
    private const int NftTabText = 100010168;
    private const int PrevNftTabText = 100010170;
    private const int LevelTitleText = 100008454;
    private const int LevelNormalName = 161000010;
    private const int LevelSpecialName = 161000011;
    private const int StoryNormalName = 161000012;
    private const int StorySpecialName = 161000013;
    private const int NormalLicenseText = 100008476;
    private const int SpecialLicenseText = 140000153;
    private const int SeasonDatesText = 100008479;
    private const int PrevSeasonHintText = 100008558;
    private const int SeasonText = 10171;
    private const int PassLevelText = 100008499;
    private const int BottomHintText = 140000152;
    private const int NftBottomHintText = 100010169;
    private const int AllReceiveText = 3025;
    private const int BoughtText = 100020011;
    private const int BuyText = 100008894;
    private const int SeasonEndedText = 161000089;
    private const int NoPrevRewardText = 150000014;
    private const int NotOpenText = 8330;
    private const int HardLockedText = 100008337;
    private const int TimeLeftText = 1247;
    private const int SeasonNumbers = 10000;
    private const int LevelTab = 2;
    private const int LevelPassLockedText = 151000133;
    private const int StoryPassLockedText = 151000301;
    private const int HardModeLocked = 2;
    private const string NoTime = "-";
    private const string DateFormat = "yyyy.MM.dd";
    private const float WatchSeconds = 1;

    /// <summary>
    /// The place in the array decides the pass kind, because SetTabs uses it as TabIndex and casts
    /// it to eGROW_EVENT_TYPE. Reordering the bound tabs changes what they open.
    /// </summary>
    [Bind]
    public UICommonTabNewWithMultiText[]? tabs;

    [Bind]
    public Grid? tabGrid;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>
    /// A level pass writes places 0 and 1, a story pass place 0.
    /// </summary>
    [Bind]
    public Label[]? hints;

    [Bind]
    public GameObject? topHintGroup;

    [Bind]
    public GameObject? bottomHintGroup;

    [Bind]
    public Label? lbl_bottomHint;

    [Bind]
    public VButton? btnAllReceive;

    [Bind]
    public GameObject? allReceiveDim;

    /// <summary>
    /// One of two anchors for the claim-all button; SetLicenseHeader hangs the button's parent
    /// under the side its header names.
    /// </summary>
    [Bind]
    public GameObject? allReceiveLeft;

    [Bind]
    public GameObject? allReceiveRight;

    [Bind]
    public VButton? btnBuy;

    [Bind]
    public GameObject? buyDim;

    [Bind]
    public GameObject? buyArea;

    [Bind]
    public Label? lbl_warning;

    [Bind]
    public GameObject? prePurchaseCover;

    [Bind]
    public GameObject? offPurchaseCover;

    [Bind]
    public GameObject? upgradeIcon;

    [Bind]
    public Picture? normalLicenseIcon;

    [Bind]
    public Picture? specialLicenseIcon;

    /// <summary>
    /// Place 0 is the normal licence and place 1 the special one. With fewer than two labels,
    /// neither name is written.
    /// </summary>
    [Bind]
    public Label[]? licenseNames;

    [Bind]
    public GameObject? seasonGroup;

    [Bind]
    public GameObject[]? currentGroup;

    [Bind]
    public Label? lbl_season;

    [Bind]
    public Label? lbl_level;

    [Bind]
    public Label? lbl_remainTime;

    [Bind]
    public ProgressBar? expBar;

    [Bind]
    public Label? lbl_exp;

    [Bind]
    public GameObject? purchaseLevelDim;

    [Bind]
    public GameObject? levelGroup;

    [Bind]
    public Label? lbl_levelTitle;

    [Bind]
    public Label? lbl_passLevel;

    [Bind]
    public Sprite[]? levelDecorations;

    /// <summary>
    /// One mark for each level pass, in pass order, since SetPassBtn works out the place from the
    /// enum.
    /// </summary>
    [Bind]
    public GameObject[]? spr_PassSelected;

    /// <summary>
    /// Covers in the order of the level licences. SetLockDims shows or hides them, and Init gives
    /// each the alert that a press brings up.
    /// </summary>
    [Bind]
    public VButton[]? passDim;

    [Bind]
    public GameObject? scenarioGroup;

    [Bind]
    public Label? lbl_episodeTitle;

    [Bind]
    public Label? lbl_episodeName;

    [Bind]
    public Sprite[]? scenarioDecorations;

    /// <summary>
    /// Easy first, then hard; SelectDifficultyTab picks them by place.
    /// </summary>
    [Bind]
    public UICommonTabNewWithMultiText[]? scenarioTabs;

    [Bind]
    public VButton[]? scenarioDim;

    [Bind]
    public GameObject? nftGroup;

    [Bind]
    public GameObject? nftCurrentGroup;

    [Bind]
    public Label? lbl_seasonNFT;

    [Bind]
    public Label? lbl_levelNFT;

    [Bind]
    public Label? lbl_remainTimeNFT;

    [Bind]
    public ProgressBar? expBarNFT;

    [Bind]
    public Label? lbl_expNFT;

    [Bind]
    public VButton? nftTab;

    [Bind]
    public GameObject[]? cbtHideObjs;

    public eGROW_EVENT_TYPE CurrentTab { get; private set; }

    /// <summary>
    /// Follows CurrentTab through LicenseOf, and is 0 when a season kind has no schedule. Purchases
    /// send this value, so it must match the pass on screen.
    /// </summary>
    public int CurrentLicense { get; private set; }

    /// <summary>
    /// Can be the same list that AdventureEventData holds for the licence, so editing it in place
    /// edits the stored track as well.
    /// </summary>
    public List<AdventureEventData.Reward> rewards { get; private set; } = [];

    /// <summary>True only while a move of the list runs; the list moves at once, so it never holds a tab back.</summary>
    public bool isOnScrolling { get; private set; }

    /// <summary>
    /// Compared by ChooseDifficulty to ignore a press on the tab already shown, so it has to change
    /// together with the lit tab.
    /// </summary>
    public Difficulty scenarioDifficulty { get; private set; }

    public bool bUpdateRemainTime { get; private set; }

    public Routine? coCheck { get; private set; }

    /// <summary>
    /// Meant to run once for a view, as the alerts on the lock covers are added to the handlers
    /// already there, and a second run would add them again.
    /// </summary>
    public void Init()
    {
        SetTabs();
        normalBot = GameUtility.GetColor(eUICOLOR.BLUE);
        specialBot = GameUtility.GetColor(eUICOLOR.HEAVYYELLOW);
        GameUtility.SetActive(topHintGroup, false);
        GameUtility.SetActive(bottomHintGroup, false);
        lbl_levelTitle?.Text = LevelTitleText.ToText();
        if (nftTab is not null)
        {
            // Drops handlers bound earlier, so a press goes through the lock check in
            // OnClickHardScenarioTab and cannot open the hard pass around it.
            nftTab.ClickHandlers.Clear();
            nftTab.ClickHandlers.Add(new EventDelegate(OnClickHardScenarioTab));
        }

        if (licenseNames is [var normalName, var specialName, ..])
        {
            normalName.Text = NormalLicenseText.ToText();
            specialName.Text = SpecialLicenseText.ToText();
        }

        // Rows start at index 0, and the list calls OnInitializeRow to fill a row when it needs
        // one.
        WrapContent?.MinIndex = 0;
        WrapContent?.OnInitializeItem = OnInitializeRow;
        cbtHideObjs.SetActive(true);
        foreach (var dim in passDim ?? [])
            dim.ClickHandlers.Add(new EventDelegate(() => Alert(LevelPassLockedText)));

        foreach (var dim in scenarioDim ?? [])
            dim.ClickHandlers.Add(new EventDelegate(() => Alert(StoryPassLockedText)));
    }

    /// <summary>
    /// Stands in front of OnClickNftScenario. An EpisodeLock setting of 2 brings up the locked
    /// message, and any other value opens the hard story pass.
    /// </summary>
    private void OnClickHardScenarioTab()
    {
        if (BasisType.EpisodeLock.GetInt() == HardModeLocked)
            Alert(HardLockedText);
        else
            OnClickNftScenario();
    }

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText());

    /// <summary>Shows the tabs of the passes that run: the season's while it runs, last season's while it has rewards left.</summary>
    public void SetTabs()
    {
        var dots = RedDotManager.AdventureEventTabRedDots;
        // Missing tabs count as a length of 0, so the loop is skipped and the tabs! inside it is
        // never reached with null.
        for (var i = 0; i < (tabs?.Length ?? 0); i++)
        {
            var tab = tabs![i];
            tab.TabIndex = i;
            var kind = (eGROW_EVENT_TYPE)i;
            // A previous season needs both a schedule and its red dot. With a schedule but no
            // entry for the dot, GetValueOrDefault gives false and the tab stays hidden. Keys 1
            // and 5 are the dots of the previous season and the previous NFT season.
            var hasPrev = kind switch
            {
                eGROW_EVENT_TYPE.PrevAdventure => AdventureEventData.PrevSchedule is not null
                    && dots.GetValueOrDefault(1),
                eGROW_EVENT_TYPE.PrevNFT => AdventureEventData.PrevScheduleNFT is not null && dots.GetValueOrDefault(5),
                _ => false,
            };
            GameUtility.SetActive(tab.GoSchdService, hasPrev);
            switch (kind)
            {
                case eGROW_EVENT_TYPE.Adventure:
                    Show(tab, SeasonTabText, AdventureEventData.CurrSchedule is not null);
                    break;
                case eGROW_EVENT_TYPE.PrevAdventure:
                    Show(tab, PrevSeasonTabText, hasPrev);
                    break;
                case eGROW_EVENT_TYPE.Level:
                    // Level and story passes have no schedule to check, so just the text is set
                    // and the tab's visibility is left as it is.
                    tab.SetString(LevelTabText.ToText());
                    break;
                case eGROW_EVENT_TYPE.Scenario:
                    tab.SetString(ScenarioTabText.ToText());
                    break;
                case eGROW_EVENT_TYPE.NFT:
                    Show(tab, NftTabText, AdventureEventData.CurrScheduleNFT is not null);
                    break;
                case eGROW_EVENT_TYPE.PrevNFT:
                    Show(tab, PrevNftTabText, hasPrev);
                    break;
                default:
                    // Hides a bound tab whose place matches no pass kind.
                    tab.GameObject.SetActive(false);
                    break;
            }
        }

        // Runs after the loop, once it is settled which tabs are shown, so the grid can lay them
        // out without gaps.
        tabGrid?.Reposition();
    }

    private static void Show(UICommonTabNewWithMultiText tab, int text, bool isShown)
    {
        // The text is set even on a hidden tab, so it is right whenever the tab is shown.
        tab.SetString(text.ToText());
        tab.GameObject.SetActive(isShown);
    }
}
