/*
 * Fills the guild dungeon information panel and handles the request to enter. Init takes the
 * server's detailed record and joins it to the table row and to the lobby list's summary of the
 * same dungeon. The record supplies boss health, players and points, the row supplies names,
 * rewards and the ruby price, and the summary supplies the open or cleared status. Any of the
 * three may be missing, and each section copes on its own. A tap on entry goes through
 * OnClickEnterGuildDungeon, which either sends the request at once or asks for rubies first.
 */
using System.Globalization;
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>The view of one dungeon's information: its boss, rewards, the hero's line, the ranking and the entry.</summary>
public sealed class GuildDungeonInfoManager : Behaviour
{
    public enum SlotType
    {
        Boss = 0,
        ClearReward = 1,
        Rank1 = 2,
        Rank2 = 3,
        Rank3 = 4,
    }

    private const int LevelText = 1232;
    private const int NoWeaponText = 20004;
    private const int PaidEntryText = 100007002;
    private const string NoHealth = "--%";
    /// <summary>
    /// Must stay negative: GuildDungeonRanks shows negative ranks as a dash, whereas 0 would be
    /// printed as a number.
    /// </summary>
    private const int NoRank = -1;

    /// <summary>
    /// An element missing from this table keeps the icon already shown and hides the glow.
    /// </summary>
    private static readonly Dictionary<eMOB_ELEMENTAL, (string Icon, string Glow)> Elements = new()
    {
        [eMOB_ELEMENTAL.FIRE] = ("icon_type_fire_001", "light_008"),
        [eMOB_ELEMENTAL.WATER] = ("icon_type_water_001", "light_010"),
        [eMOB_ELEMENTAL.GROUND] = ("icon_type_ground_001", "light_009"),
        [eMOB_ELEMENTAL.WIND] = ("icon_type_wind_001", "light_011"),
    };

    [Bind]
    public Picture? TexMyJob;

    [Bind]
    public Label? LblMyName;

    [Bind]
    public Label? lbl_MyLv;

    [Bind]
    public Label? LblMyRank;

    [Bind]
    public Sprite? spr_Rank;

    [Bind]
    public Label? LblMyPoint;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public GameObject? LblNullRankingList;

    [Bind]
    public Label? LblDungeonName;

    [Bind]
    public ChapterMonsterSlot? MobIconSlot;

    [Bind]
    public Sprite? spr_Elem;

    [Bind]
    public Sprite? spr_ElemEff;

    [Bind]
    public Label? LblMobName;

    [Bind]
    public ProgressBar? pb_MobHpbar;

    [Bind]
    public Label? LblMobHP;

    [Bind]
    public GameObject? spr_MobComplete;

    [Bind]
    public IconSlot? RewardIcon;

    [Bind]
    public GuildDungeonRankRewardIcon[] RankRewardIconList = [];

    [Bind]
    public GameObject? GoEnterRuby;

    [Bind]
    public GameObject? GoEnterTicket;

    [Bind]
    public Label? LblEnterTicket;

    [Bind]
    public Label? LblEnterRuby;

    [Bind]
    public GameObject? SprEnterDim;

    public GuildDungeonInfo? DungeonInfo { get; private set; }

    public GuildDungeonData? dungeonData { get; private set; }

    private static int FreeEntries => BasisType.nGuildDungeonFreeAdmissions.GetInt();

    /// <summary>
    /// Counts as zero until the dungeon list is present, so every free entry then appears to be
    /// left.
    /// </summary>
    private static int EntriesMade => VData.Instance.GuildDungeon.GDungeonList?.EntranceCount ?? 0;

    public void Init(GuildDungeonInfo? info)
    {
        // Both properties are set before any section is drawn, because the ranking list and reward
        // marks read DungeonInfo rather than a parameter, and the entry handlers read them later.
        DungeonInfo = info;
        dungeonData = info is null ? null : GuildDungeonDataManager.Instance.Get(info.ID);
        var row = dungeonData;
        LblDungeonName?.Text = row is null ? "" : NameOf(row);
        var summary = info is null ? null : GuildDungeonStateManager.SummaryOf(info.ID);
        // Without a record the hero's line and the ranking are left as they were, while the boss,
        // reward and entry sections still run and handle the null themselves.
        if (info is not null)
            SetGuildInfo(info);

        SetMobInfo(row, info, summary);
        SetRewardInfo(row, summary);
        SetEnterBtn(row, info, summary);
    }

    /// <summary>A dungeon's name over its chapter's.</summary>
    public static string NameOf(GuildDungeonData row) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0} {1}",
            row.guild_dungeon_name.ToText(),
            row.chapter_string.ToText()
        );

    /// <summary>The rank of the hero among those who fought it; none when the hero has not.</summary>
    public static int MyRankOf(GuildDungeonInfo? info) =>
        info?.Players.FirstOrDefault(member => member.CID == VData.Instance.UserData.HeroIndex)?.Rank ?? NoRank;

    /// <summary>
    /// Rank and points come from the argument, but the ranking rows come from DungeonInfo, so the
    /// two should be the same record.
    /// </summary>
    public void SetGuildInfo(GuildDungeonInfo info)
    {
        var actor = VData.Instance.UserData.GetActor();
        LblMyName?.Text = actor.name;
        lbl_MyLv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), actor.level);
        GuildDungeonRanks.ShowClass(TexMyJob, actor.race);
        GuildDungeonRanks.Show(MyRankOf(info), LblMyRank, spr_Rank);
        LblMyPoint?.Text = GameUtility.GetCommaThreeDigits(info.MyPoint);
        GameUtility.SetActive(LblNullRankingList, info.Players.Count == 0);
        GuildsManRefresh();
    }

    public void GuildsManRefresh()
    {
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        // Indexes are inclusive, so 25 players give 0 to 24. An empty list still gives 0 to 0, and
        // OnInitializeItem hides the view for that index.
        WrapContent.MaxIndex = Math.Max((DungeonInfo?.Players.Count ?? 0) - 1, 0);
        WrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
    }

    private void OnInitializeItem(GameObject view, int wrapIndex, int realIndex)
    {
        var players = DungeonInfo?.Players ?? [];
        // Views are reused while scrolling, so each one is switched on or off every time; the row
        // shown is simply the player at that position, in the order of the list.
        var isShown = realIndex >= 0 && realIndex < players.Count;
        view.SetActive(isShown);
        if (isShown)
            view.GetComponent<GuildDungeonPlayerListItem>()?.OnEnter(players[realIndex]);
    }

    public void SetMobInfo(GuildDungeonData? row, GuildDungeonInfo? info, GuildDungeonNutshell? summary)
    {
        var mob = row is null ? null : MobDataManager.Instance.Get(row.monster_name);
        MobIconSlot?.Init(mob);
        // Without a summary the completed mark keeps its last state.
        if (summary is not null)
            GameUtility.SetActive(spr_MobComplete, summary.DungeonOpenStatus == DungeonOpenState.Cleared);

        // Either gap makes the health unknown: the full amount comes from the monster row and the
        // remainder from the record. The element icon and glow are not touched on this path.
        if (mob is null || info is null)
        {
            LblMobName?.Text = "";
            pb_MobHpbar?.Value = 0;
            LblMobHP?.Text = NoHealth;
            return;
        }

        LblMobName?.Text = mob.name_string.ToText(eSTRING_TYPE.MOB);
        var element = (eMOB_ELEMENTAL)mob.mob_elemental;
        SetElemental(element);
        ShowGlow(GetElementIconEffName(element));
        // With 3,000 left of 12,000 the ratio is 0.25, which fills a quarter of the bar and prints
        // as 25 percent with two decimals. A full health of zero or less gives 0 instead of a
        // division by zero.
        var ratio = HealthRatio(info.CurrentBossHP, mob.hp);
        pb_MobHpbar?.Value = ratio;
        LblMobHP?.Text = ratio.ToString("P2", CultureInfo.CurrentCulture);
    }

    /// <summary>The boss's health left against its full health, which is its monster row's.</summary>
    public static float HealthRatio(long left, long full) => full <= 0 ? 0 : (float)((double)left / full);

    public void SetRewardInfo(GuildDungeonData? row, GuildDungeonNutshell? summary)
    {
        if (row is null || summary is null)
            return;

        var isCleared = summary.DungeonOpenStatus == DungeonOpenState.Cleared;
        if (RewardIcon != null)
        {
            RewardIcon.SetIconSlot(row.ClearReward);
            GameUtility.SetActive(RewardIcon.spr_Complete, isCleared);
        }

        var myRank = MyRankOf(DungeonInfo);
        // The shorter of the two lists sets the limit, so 5 reward entries with 3 icons fill 3
        // icons, and spare icons are left untouched.
        for (
            var place = 0;
            place < row.guild_dungeon_rank_reward_type.Count && place < RankRewardIconList.Length;
            place++
        )
        {
            var icon = RankRewardIconList[place];
            if (icon == null)
                continue;

            var rank = place + 1;
            icon.Init(rank, row.guild_dungeon_rank_reward_type[place]);
            // Both flags stay false until the dungeon is cleared. If the hero finished second,
            // place 1 gets true and false, and place 2 gets false and true. A hero without a rank
            // matches no place, so each one gets the first flag.
            icon.ShowTaken(isCleared && myRank != rank, isCleared && myRank == rank);
        }
    }

    public void SetEnterBtn(GuildDungeonData? row, GuildDungeonInfo? info, GuildDungeonNutshell? summary)
    {
        // With 3 free entries and 1 made, 2 are left, so the ticket shows with ( 2 / 3 ). After
        // the third entry none are left and the ruby price takes its place; the two tests below
        // are exact opposites.
        var left = FreeEntries - EntriesMade;
        GameUtility.SetActive(GoEnterRuby, left < 1);
        GameUtility.SetActive(GoEnterTicket, left > 0);
        LblEnterTicket?.Text = string.Format(CultureInfo.InvariantCulture, "( {0} / {1} )", left, FreeEntries);
        LblEnterRuby?.Text = GameUtility.GetCommaThreeDigits(row?.ruby_entrance ?? 0);
        // A dungeon the server has not listed is dimmed just like one that is closed or already
        // cleared.
        GameUtility.SetActive(SprEnterDim, summary is null || summary.DungeonOpenStatus != DungeonOpenState.Opened);
    }

    public void SetElemental(eMOB_ELEMENTAL element)
    {
        if (Elements.TryGetValue(element, out var sprites))
            spr_Elem?.SpriteName = sprites.Icon;
    }

    // A boss without an element has no glow: its blank name is no picture, so the glow hides.
    private void ShowGlow(string glow)
    {
        // This relies on GetElementIconEffName returning a single space for an unknown element, so
        // the test must cover white space as well as empty text.
        var isShown = !string.IsNullOrWhiteSpace(glow);
        GameUtility.SetActive(spr_ElemEff, isShown);
        if (isShown)
            spr_ElemEff?.SpriteName = glow;
    }

    public static string GetElementIconEffName(eMOB_ELEMENTAL element) =>
        Elements.TryGetValue(element, out var sprites) ? sprites.Glow : " ";

    public void OnClickEnterGuildDungeon()
    {
        // The weapon is checked first, so a hero without one gets the alert before entries or
        // rubies are considered.
        if (VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is null)
        {
            UIManager.Instance.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        if (DungeonInfo is null || dungeonData is not { } row)
            return;

        // The same condition as a positive remainder in SetEnterBtn, so the tap follows the price
        // shown on the button; keep the two in step.
        if (EntriesMade < FreeEntries)
        {
            RequestEnterGuildDungeon();
            return;
        }

        // Having exactly the price is enough: with a price of 50, 50 rubies go on to the
        // confirmation and 49 open the shortage popup.
        if (VData.Instance.UserData.Ruby < row.ruby_entrance)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        // Nothing is sent from here; the request is handed to the popup as its callback.
        UIManager.Instance.AlertPopupStateWithPrice(
            PaidEntryText.ToText(),
            eREWARD_TYPE.RUBY,
            row.ruby_entrance,
            AlertPopupScript.BUTTONTYPE.YESORNO,
            RequestEnterGuildDungeon
        );
    }

    public void RequestEnterGuildDungeon()
    {
        // DungeonInfo is read again because the paid path arrives after a popup. Free and paid
        // entries send the same request, which carries only the dungeon id; GuildDungeonInfoState
        // handles the answer.
        if (DungeonInfo is { } info)
            NetworkManager.Instance.RequestGuildDungeonEnter(info.ID).WrapNetworkErrors();
    }

    /// <summary>
    /// With no table row the reward is null, and OpenDescription then does nothing.
    /// </summary>
    public void OnClickIconSlot() => GuildDungeonRanks.OpenDescription(dungeonData?.ClearReward);
}
