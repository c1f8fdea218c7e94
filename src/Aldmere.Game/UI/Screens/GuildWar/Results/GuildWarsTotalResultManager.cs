/*
 * Shows a war's final result from the player's side. GuildWarsTotalResultState calls Init with the
 * result data, and Init settles isAttack first, because SetGuildInfo and RefreshList use it to
 * tell the own guild from the enemy. RefreshList merges the records of each player into one total
 * and sorts them, and the wrap lists then draw the rows through the handlers hooked in Awake. The
 * battlefield's own result view sorts its players with PlayerOrder too.
 */
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The total result's view: the player's guild and the other with their sides, the reward in the look of a win or a
/// loss, and, side by side, each player's kills, deaths and destroyed objects summed over the battlefields.
/// </summary>
public sealed class GuildWarsTotalResultManager : Behaviour
{
    private const int AttackSideText = 7540;
    private const int DefenceSideText = 7541;
    private const string WinBackground = "bnt_character009";
    private const string LossBackground = "bnt_character004";
    private const string GoldIcon = "icon_mirel";
    private const string StoneIcon = "icon_skillstone";
    private static readonly Color32 WinColor = new(136, 225, 254, 255);
    private static readonly Color32 LossColor = new(204, 70, 62, 255);

    [Bind]
    public Sprite SprMyEmblem = null!;

    [Bind]
    public Label LblMyName = null!;

    [Bind]
    public Label LblMySide = null!;

    [Bind]
    public Sprite SprEnemyEmblem = null!;

    [Bind]
    public Label LblEnemyName = null!;

    [Bind]
    public Label LblEnemySide = null!;

    [Bind]
    public UICommonTab CommonResult = null!;

    [Bind]
    public GameObject GoResultObject = null!;

    [Bind]
    public Sprite SprResultBg = null!;

    [Bind]
    public Sprite SprResultIcon = null!;

    [Bind]
    public Label LblResultCnt = null!;

    [Bind]
    public ScrollView MyScrollView = null!;

    [Bind]
    public WrapList MyWrapContent = null!;

    [Bind]
    public ScrollView EnemyScrollView = null!;

    [Bind]
    public WrapList EnemyWrapContent = null!;

    /// <summary>
    /// The records as delivered, by camp and not by the player's side; a player can appear several
    /// times, and RefreshList does the merging.
    /// </summary>
    public List<HeroPlayData> AttackGuildMemberList = [];

    public List<HeroPlayData> DefenceGuildMemberList = [];

    /// <summary>
    /// The merged totals of the player's own side, null until RefreshList has run or when the
    /// source list is null.
    /// </summary>
    public List<HeroPlayData>? BFMyGuildMembers;

    public List<HeroPlayData>? BFEnemyGuildMembers;

    public bool isAttack;

    /// <summary>
    /// Copied from the data; the reward's look does not follow it but the count of won battlefields
    /// in SetResult.
    /// </summary>
    public bool isWin;

    protected override void Awake()
    {
        base.Awake();
        // The lambdas read the fields when a row is filled, so they can be hooked once here,
        // before any list exists, and still see each list that RefreshList sets.
        MyWrapContent.OnInitializeItem = (row, _, at) => FillRow(row, BFMyGuildMembers, at);
        EnemyWrapContent.OnInitializeItem = (row, _, at) => FillRow(row, BFEnemyGuildMembers, at);
    }

    public void Init(GuildWarsResultData data)
    {
        // If the attacking guild is missing, null equals no number and the player is shown as
        // defending.
        isAttack = data.ResultAttackGuild?.index == OwnGuildIndex;
        isWin = data.IsWin;
        AttackGuildMemberList = data.AttackGuildMemberList;
        DefenceGuildMemberList = data.DefenceGuildMemberList;
        SetGuildInfo(data);
        SetResult(data.ResultList, data.ResultRewardType, data.ResultRewardValue);
        RefreshList();
    }

    public void SetGuildInfo(GuildWarsResultData data)
    {
        var own = isAttack ? data.ResultAttackGuild : data.ResultDefenceGuild;
        var enemy = isAttack ? data.ResultDefenceGuild : data.ResultAttackGuild;
        GuildStateManager.SetEmblemImg(SprMyEmblem, own?.emblem_index ?? 0);
        LblMyName.Text = own?.name ?? "";
        LblMySide.Text = (isAttack ? AttackSideText : DefenceSideText).ToText(eSTRING_TYPE.UI);
        GuildStateManager.SetEmblemImg(SprEnemyEmblem, enemy?.emblem_index ?? 0);
        LblEnemyName.Text = enemy?.name ?? "";
        LblEnemySide.Text = (isAttack ? DefenceSideText : AttackSideText).ToText(eSTRING_TYPE.UI);
    }

    /// <summary>The reward in a win's look when more than one battlefield was won, else in a loss's.</summary>
    public void SetResult(List<bool>? list, GuildWarRewardType type, long value)
    {
        // Two wins are needed: true, false, true counts 2 and gets the win look, while a single
        // win or a missing list gets the loss look.
        var won = list is not null && list.Count(entry => entry) > 1;
        GoResultObject.SetActive(true);
        CommonResult.SetEnable(won);
        LblResultCnt.Text = GameUtility.GetCommaThreeDigits(value);
        LblResultCnt.Color = won ? WinColor : LossColor;
        SprResultBg.SpriteName = won ? WinBackground : LossBackground;
        // Any type other than Gold gets the stone icon, and the size set below follows the same
        // test.
        SprResultIcon.SpriteName = type == GuildWarRewardType.Gold ? GoldIcon : StoneIcon;
        (SprResultIcon.Width, SprResultIcon.Height) = type == GuildWarRewardType.Gold ? (42, 42) : (36, 42);
    }

    public void RefreshList()
    {
        BFMyGuildMembers = GetResultMemberList(isAttack ? AttackGuildMemberList : DefenceGuildMemberList);
        BFEnemyGuildMembers = GetResultMemberList(isAttack ? DefenceGuildMemberList : AttackGuildMemberList);
        Show(MyScrollView, MyWrapContent, BFMyGuildMembers);
        Show(EnemyScrollView, EnemyWrapContent, BFEnemyGuildMembers);
    }

    /// <summary>
    /// One total a player, in the order players first appear: the first record's identity with the kills, deaths and
    /// destroyed objects of all its records summed, as new records, in player order.
    /// </summary>
    public static List<HeroPlayData>? GetResultMemberList(List<HeroPlayData>? list)
    {
        if (list is null)
            return null;

        // GroupBy keeps the order in which players first appear and the order of records within a
        // player. Three records with 5, 0 and 3 kills become one with 8.
        List<HeroPlayData> totals = [.. list.GroupBy(play => play.hero_index).Select(GetHeroTotalResultData)];
        // Sorted only after the summing, since the order has to compare total kills and not those
        // of one battlefield.
        return PlayerOrder(totals);
    }

    public static HeroPlayData GetHeroTotalResultData(IEnumerable<HeroPlayData> list)
    {
        // Made a list because it is read by index and then summed four times. The first record
        // must exist: an empty sequence throws on the next line, but a group from GroupBy holds at
        // least one.
        var plays = list.ToList();
        var first = plays[0];
        // A new record leaves the sources untouched, so a second RefreshList sums the same numbers
        // again instead of adding to earlier totals. The battlefield_index is merely that of the
        // first record.
        return new HeroPlayData
        {
            index = first.index,
            battlefield_index = first.battlefield_index,
            camp = first.camp,
            guild_index = first.guild_index,
            hero_index = first.hero_index,
            hero_name = first.hero_name,
            position_name = first.position_name,
            class_id = first.class_id,
            kill = plays.Sum(play => play.kill),
            dead = plays.Sum(play => play.dead),
            destruction = plays.Sum(play => play.destruction),
            play_time = plays.Sum(play => play.play_time),
        };
    }

    /// <summary>The player's own character first, then more kills first.</summary>
    public static List<HeroPlayData> PlayerOrder(IEnumerable<HeroPlayData> plays)
    {
        var own = VData.Instance.UserData.HeroIndex;
        // Descending order puts true before false, which brings the own character to the top: with
        // 2 kills it still stands above players with 9 and 5. The sort is stable, so equal kills
        // keep their incoming order.
        return [.. plays.OrderByDescending(play => play.hero_index == own).ThenByDescending(play => play.kill)];
    }

    private static long OwnGuildIndex => VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;

    private static void Show(ScrollView view, WrapList rows, List<HeroPlayData>? list)
    {
        rows.MinIndex = 0;
        // A null or empty list still gives the range 0 to 0; FillRow then hides that row.
        rows.MaxIndex = Math.Max(0, (list?.Count ?? 0) - 1);
        rows.ResetToStart();
        view.ResetPosition();
        rows.Refresh();
    }

    private static void FillRow(GameObject row, List<HeroPlayData>? list, int at)
    {
        // Includes the null test, which is why the list can be indexed below without another
        // check.
        var shown = list is not null && at >= 0 && at < list.Count;
        row.SetActive(shown);
        if (shown && row.GetComponent<GuildWarsMemberListItem>() is { } item)
            item.OnEnter(list![at], 0);
    }
}
