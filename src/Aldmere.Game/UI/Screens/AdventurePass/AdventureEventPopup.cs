namespace Aldmere;

/// <summary>
/// The adventure passes' view: a tab for each pass, the shown pass's level, experience and season, its steps, the
/// claim of everything reached and the unlocking of its Gilded Track. The pass data lives in the pass state; the host
/// asks for it and hands it back.
/// </summary>
public sealed partial class AdventureEventPopup : Behaviour
{
    private const int SeasonTabText = 151000141;
    private const int PrevSeasonTabText = 100008509;
    private const int LevelTabText = 100010000;
    private const int ScenarioTabText = 100010001;
    private const int NftTabText = 100010168;
    private const int PrevNftTabText = 100010170;
    private const int LevelTitleText = 100008454;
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
    private const string NoTime = "-";
    private const string DateFormat = "yyyy.MM.dd";
    private const float WatchSeconds = 1;

    [Bind]
    public UICommonTabNewWithMultiText[]? tabs;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public Label? hint1;

    [Bind]
    public Label? lbl_bottomHint;

    [Bind]
    public VButton? btnAllReceive;

    [Bind]
    public GameObject? allReceiveDim;

    [Bind]
    public VButton? btnBuy;

    [Bind]
    public GameObject? buyDim;

    [Bind]
    public GameObject? buyArea;

    [Bind]
    public Label? lbl_warning;

    [Bind]
    public Label[]? licenseNames;

    [Bind]
    public GameObject? seasonGroup;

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

    public eGROW_EVENT_TYPE CurrentTab { get; private set; }

    public int CurrentLicense { get; private set; }

    public List<AdventureEventData.Reward> rewards { get; private set; } = [];

    public bool isOnScrolling { get; private set; }

    public bool bUpdateRemainTime { get; private set; }

    public Routine? coCheck { get; private set; }

    public void Init()
    {
        SetTabs();
        if (licenseNames is [var normalName, var specialName, ..])
        {
            normalName.Text = NormalLicenseText.ToText();
            specialName.Text = SpecialLicenseText.ToText();
        }

        WrapContent?.MinIndex = 0;
        WrapContent?.OnInitializeItem = OnInitializeRow;
    }

    /// <summary>Shows the tabs of the passes that run: the season's while it runs, last season's while it has rewards left.</summary>
    public void SetTabs()
    {
        var dots = RedDotManager.AdventureEventTabRedDots;
        for (var i = 0; i < (tabs?.Length ?? 0); i++)
        {
            var tab = tabs![i];
            tab.TabIndex = i;
            var kind = (eGROW_EVENT_TYPE)i;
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
                    tab.GameObject.SetActive(false);
                    break;
            }
        }
    }

    private static void Show(UICommonTabNewWithMultiText tab, int text, bool isShown)
    {
        tab.SetString(text.ToText());
        tab.GameObject.SetActive(isShown);
    }
}
