/*
 * Draws the world boss lobby from the shared data in VData. Awake prepares the season text format
 * and the background. Init then redraws the tab, boss, rewards, buttons, hero, record and
 * standings in one pass, but only once season data has been received. Update keeps the countdown
 * and the refresh dim in step with that data on every frame. Picture loads assign the texture they
 * return at once and take another through a callback.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The world boss lobby's view: two tabs (the boss, the standings), the season's time, the rewards of the hero's
/// rank, the hero's record and the entry button with its cost.
/// </summary>
public sealed partial class WorldBossPanel : Behaviour
{
    public enum InfoTabType
    {
        /// <summary>
        /// The value before a tab has been shown. InitInfoTab turns it into BossInfo, so the first
        /// call always differs from the stored tab and sets the frames.
        /// </summary>
        None = 0,
        BossInfo = 1,
        RankInfo = 2,
    }

    private const int SeasonFormatText = 50287;
    private const string LeftBackground = "CommonBg/bg_raid_001.PNG";
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;

    public InfoTabType TabInfoType { get; private set; }

    /// <summary>The reward board the reward popup opens on; the panel never changes it.</summary>
    public eREWARD_BOARD_TYPE TabType { get; private set; } = eREWARD_BOARD_TYPE.NONE;

    /// <summary>
    /// This default serves until Awake puts the localized text in its place. Either text is filled
    /// with days, hours and minutes as {0}, {1} and {2}.
    /// </summary>
    public string SeasonTimeStrFormat { get; private set; } = "{0}d {1}h {2}m";

    [Bind]
    public GameObject? go_WorldBoss_Deco;

    [Bind]
    public GameObject? go_SeasonReward_Deco;

    [Bind]
    public GameObject? GoBossInfoFrame;

    [Bind]
    public GameObject? GoRankInfoFrame;

    [Bind]
    public Label? LblSeason;

    [Bind]
    public GameObject? GoRefreshDim;

    [Bind]
    public Picture? tex_BossIcon;

    [Bind]
    public Label? lbl_BossName;

    [Bind]
    public Sprite? spr_BossElem;

    [Bind]
    public Label? lbl_ElemCompare;

    [Bind]
    public StageRecommendStatFrame? FrameStat;

    [Bind]
    public Picture? TexRankInfoLeftBG;

    [Bind]
    public GameObject? WidgetBossInfo;

    [Bind]
    public GameObject? WidgetMyInfo;

    [Bind]
    public GameObject? WidgetRankInfo;

    [Bind]
    public GameObject? WidgetRewardBtn;

    /// <summary>
    /// Looked up again at each use, so the panel follows RecvData even if the object there is
    /// replaced.
    /// </summary>
    private static RecvWorldBossData Received => VData.Instance.WorldBoss.RecvData;

    protected override void Awake()
    {
        base.Awake();
        SeasonTimeStrFormat = SeasonFormatText.ToText(eSTRING_TYPE.UI);
        if (TexRankInfoLeftBG != null)
            TexRankInfoLeftBG.Texture = ResManager.Load<Texture2D>(
                "Image",
                LeftBackground,
                loadCallBack: SetLeftBackground
            );
    }

    protected override void Update()
    {
        base.Update();
        var isRefreshAllowed = Received.IsRecvTime;
        // The dim should be the opposite of isRefreshAllowed, so equal values mean that it is out
        // of date. SetActive therefore runs only on a change, not on every frame.
        if (GoRefreshDim != null && GoRefreshDim.ActiveSelf == isRefreshAllowed)
            GoRefreshDim.SetActive(!isRefreshAllowed);

        // The clamp keeps a season that has run out at zero instead of negative parts. For
        // example, 93784 seconds give 1 day, 2 hours and 3 minutes, and the 4 seconds left over
        // are dropped.
        if (Received.IsRecvData)
            LblSeason?.Text = SeasonText(SeasonTimeStrFormat, Math.Max(0, Received.RemainSeasonEndSec));
    }

    /// <summary>Days, hours and minutes of a span of seconds in the given format.</summary>
    public static string SeasonText(string format, int seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            format,
            seconds / SecondsPerDay,
            seconds % SecondsPerDay / SecondsPerHour,
            seconds % SecondsPerHour / SecondsPerMinute
        );

    public void Init()
    {
        // MyInfo and RankList are read below without a null check, on the rule that IsRecvData
        // means both are filled.
        if (!Received.IsRecvData)
            return;

        var mine = Received.MyInfo!;
        // Passing the present tab keeps the player's choice when a refresh runs Init again; on the
        // first run it is None and opens the boss tab.
        InitInfoTab(TabInfoType);
        InitStat();
        InitReward();
        InitButtons(mine);
        InitHeroInfo(mine);
        InitRecord(mine);
        InitRankingList(Received.RankList!);
    }

    public void InitInfoTab(InfoTabType type)
    {
        var shown = type == InfoTabType.None ? InfoTabType.BossInfo : type;
        if (TabInfoType == shown)
            return;

        TabInfoType = shown;
        var isBoss = shown == InfoTabType.BossInfo;
        GameUtility.SetActive(go_WorldBoss_Deco, isBoss);
        GameUtility.SetActive(GoBossInfoFrame, isBoss);
        GameUtility.SetActive(go_SeasonReward_Deco, !isBoss);
        GameUtility.SetActive(GoRankInfoFrame, !isBoss);
    }

    public void InitStat()
    {
        var number = VData.Instance.WorldBoss.CurrentBossNo;
        // Boss numbers start at 1; a lower one leaves the boss and the stat frame as they are.
        if (number < 1)
            return;

        InitBossInfo(MobDataManager.Instance.Get(WorldBossPoints.BossCode(number)));
        // The ref points at the local copy, so a change made through it does not reach
        // CurrentBossNo.
        FrameStat?.Init(ref number);
    }

    public void InitBossInfo(MobData? mob)
    {
        if (mob is null)
            return;

        if (tex_BossIcon != null)
            tex_BossIcon.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Mob,
                mob.icon_name,
                SetBossIcon
            );

        lbl_BossName?.Text = mob.name_string.ToText(eSTRING_TYPE.MOB);
        GameUtility.SetActive(spr_BossElem, true);
        GameUtility.SetActive(lbl_ElemCompare, true);
        if (ElementOf((eMOB_ELEMENTAL)mob.mob_elemental) is not var (sprite, text))
            return;

        spr_BossElem?.SpriteName = sprite;
        lbl_ElemCompare?.Text = text.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>The mark and the name of a boss's element; none for a boss of no element.</summary>
    public static (string Sprite, int Text)? ElementOf(eMOB_ELEMENTAL element) =>
        element switch
        {
            eMOB_ELEMENTAL.FIRE => ("icon_type_fire_001", 52109),
            eMOB_ELEMENTAL.WATER => ("icon_type_water_001", 52111),
            eMOB_ELEMENTAL.GROUND => ("icon_type_ground_001", 52108),
            eMOB_ELEMENTAL.WIND => ("icon_type_wind_001", 52110),
            _ => null,
        };

    private void SetBossIcon(Texture2D texture)
    {
        // A load that brings no texture leaves the present picture in place, and the widget is
        // checked again because the callback runs apart from InitBossInfo.
        if (tex_BossIcon != null && texture != null)
            tex_BossIcon.Texture = texture;
    }

    private void SetLeftBackground(Texture2D? texture)
    {
        if (TexRankInfoLeftBG != null && texture != null)
            TexRankInfoLeftBG.Texture = texture;
    }
}
