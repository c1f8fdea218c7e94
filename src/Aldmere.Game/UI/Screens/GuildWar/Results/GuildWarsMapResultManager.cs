/*
 * Fills the statistics shown when a battlefield is decided. GuildWarsMapResultState calls Init
 * with both player lists; Init notes the battlefield last entered, then fills the guilds, buttons,
 * rows and comment. GuildWarsMapResultMsg calls RefeshList again once it has made the body
 * visible, and the state calls SetBtns when the room's state changes. Update rewrites the clock on
 * its own from the start countdown and the play time.
 */
using System.Globalization;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// A decided battlefield's statistics: both guilds, each side's players with their kills, deaths and destroyed objects,
/// the two other battlefields to move on to, a comment and the war's time left.
/// </summary>
public sealed class GuildWarsMapResultManager : Behaviour
{
    private const int TitleText = 7578;
    private const int LevelText = 1232;
    private const int TimeLeftText = 7707;
    /// <summary>
    /// D2 pads to at least two digits: 5 seconds read 00:05, while 100 minutes read 100:00, as
    /// there is no hour part.
    /// </summary>
    private const string ClockFormat = "{0:D2}:{1:D2}";
    private const string NoTime = "00:00";
    private const int SecondsPerMinute = 60;
    private const float MillisecondsToSeconds = 0.001f;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Sprite? SprAttackEmblem;

    [Bind]
    public Label? LblAttackLevel;

    [Bind]
    public Label? LblAttackName;

    [Bind]
    public Sprite? SprDefenceEmblem;

    [Bind]
    public Label? LblDefenceLevel;

    [Bind]
    public Label? LblDefenceName;

    [Bind]
    public ScrollView? AttackScrollView;

    [Bind]
    public WrapList? AttackWrapContent;

    [Bind]
    public ScrollView? DefenceScrollView;

    [Bind]
    public WrapList? DefenceWrapContent;

    [Bind]
    public GuildWarsResultMapBtn? Map1EntryBtn;

    [Bind]
    public GuildWarsResultMapBtn? Map2EntryBtn;

    [Bind]
    public UICommonTab? ResultComment;

    [Bind]
    public Label? LblTimer;

    /// <summary>The battlefield shown.</summary>
    public int CurrentFieldNumber { get; private set; } = 1;

    public List<HeroPlayData> AttackGuildMemberList { get; private set; } = [];

    public List<HeroPlayData> DefenceGuildMemberList { get; private set; } = [];

    private static GuildWarData War => VData.Instance.GuildWar;

    public void Init(List<HeroPlayData>? attackMembers, List<HeroPlayData>? defenceMembers)
    {
        AttackGuildMemberList = attackMembers ?? [];
        DefenceGuildMemberList = defenceMembers ?? [];
        // Kept as a copy because REQBattleFieldBtn overwrites GuildWarEnterIndex when the player
        // picks the next battlefield; a later SetBtns still works from the battlefield shown.
        CurrentFieldNumber = War.GuildWarEnterIndex;
        LblTitle?.Text = string.Format(
            CultureInfo.CurrentCulture,
            TitleText.ToText(eSTRING_TYPE.UI),
            GuildWarsMapManager.GetBattleFieldName(CurrentFieldNumber)
        );
        SetGuildInfo();
        SetBtns();
        RefeshList();
        SetResultComment();
    }

    public void SetGuildInfo()
    {
        // Without room data the emblems and labels keep what they held.
        if (War.GuildWarRoomInfo is not { } room)
            return;

        ShowGuild(room.attack_guild_title, SprAttackEmblem, LblAttackLevel, LblAttackName);
        ShowGuild(room.defence_guild_title, SprDefenceEmblem, LblDefenceLevel, LblDefenceName);
    }

    /// <summary>The two other battlefields, the lower first; neither leads anywhere once the war has ended.</summary>
    public void SetBtns()
    {
        // REQBattleFieldBtn picks its target through the same OtherFields, so the first button
        // must carry the lower number here too: from battlefield 2 they read 1 and 3.
        var (lower, higher) = OtherFields(CurrentFieldNumber);
        var isOpen = GuildWarsStateManager.Instance.GuildWarRoomState != RoomState.END;
        Map1EntryBtn?.SetString(GuildWarsMapManager.GetBattleFieldName(lower));
        Map2EntryBtn?.SetString(GuildWarsMapManager.GetBattleFieldName(higher));
        Map1EntryBtn?.SetDim(!isOpen);
        Map2EntryBtn?.SetDim(!isOpen);
    }

    /// <summary>Fills both lists; the body they stand in may be hidden still, so each call hooks their rows afresh.</summary>
    public void RefeshList()
    {
        // Assigned rather than added, so a repeated call replaces the handler. The lambda reads
        // the list property only when a row is filled, and so sees the sorted list set below.
        AttackWrapContent?.OnInitializeItem = (row, _, at) => FillRow(row, AttackGuildMemberList, at);
        DefenceWrapContent?.OnInitializeItem = (row, _, at) => FillRow(row, DefenceGuildMemberList, at);
        // PlayerOrder returns a new list, so the list given to Init is not reordered, and sorting
        // again on a later call changes nothing.
        AttackGuildMemberList = GuildWarsTotalResultManager.PlayerOrder(AttackGuildMemberList);
        DefenceGuildMemberList = GuildWarsTotalResultManager.PlayerOrder(DefenceGuildMemberList);
        Show(AttackScrollView, AttackWrapContent, AttackGuildMemberList);
        Show(DefenceScrollView, DefenceWrapContent, DefenceGuildMemberList);
    }

    /// <summary>The attack's comment stands while the war has yet to start; else the defence's.</summary>
    public void SetResultComment()
    {
        var room = War.GuildWarRoomInfo;
        var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        // Without a room the left side is null and equals no number, so the player counts as not
        // attacking.
        var isAttack = room?.attack_guild_title.index == ownGuild;
        ResultComment?.SetEnable(isAttack && GuildWarsStateManager.Instance.StartRemainSecs > 0);
    }

    /// <summary>The lower and the higher of the two battlefields other than the one given.</summary>
    public static (int Lower, int Higher) OtherFields(int current) =>
        current switch
        {
            1 => (2, 3),
            2 => (1, 3),
            _ => (1, 2),
        };

    /// <summary>The war's time left: its play time from the start on, and nothing once that has passed.</summary>
    public static string TimeLeft(float secondsToStart, long playTimeMilliseconds)
    {
        var playSeconds = (int)(playTimeMilliseconds * MillisecondsToSeconds);
        // Negative once the war has started. With a play time of 1800000 ms (1800 s), -600.5 is
        // cut to -600, which leaves 1200 s, or 20:00; 60 s before the start the clock reads 31:00.
        var toStart = (int)secondsToStart;
        // Catches the exact end as well, so the division below only meets a positive number of
        // seconds.
        if (toStart <= -playSeconds)
            return NoTime;

        var left = toStart + playSeconds;
        return string.Format(
            CultureInfo.InvariantCulture,
            ClockFormat,
            left / SecondsPerMinute,
            left % SecondsPerMinute
        );
    }

    protected override void Update()
    {
        var left = TimeLeft(GuildWarsStateManager.Instance.StartRemainSecs, BasisType.GuildWarPlayTime.GetLong());
        LblTimer?.Text = string.Format(CultureInfo.CurrentCulture, TimeLeftText.ToText(eSTRING_TYPE.UI), left);
    }

    private static void ShowGuild(RoomInfoGuildTitle title, Sprite? emblem, Label? level, Label? name)
    {
        if (emblem != null)
            GuildStateManager.SetEmblemImg(emblem, title.emblem_index);

        level?.Text = string.Format(CultureInfo.CurrentCulture, LevelText.ToText(eSTRING_TYPE.UI), title.level);
        name?.Text = title.name;
    }

    private static void Show(ScrollView? view, WrapList? rows, List<HeroPlayData> list)
    {
        if (rows == null)
            return;

        rows.MinIndex = 0;
        // The range is inclusive: five players give 0 to 4. An empty list gives 0 to 0 instead of
        // a negative end, and FillRow then hides row 0.
        rows.MaxIndex = Math.Max(0, list.Count - 1);
        rows.ResetToStart();
        view?.ResetPosition();
        rows.Refresh();
    }

    private static void FillRow(GameObject row, List<HeroPlayData> list, int at)
    {
        var shown = at >= 0 && at < list.Count;
        // Set both ways, so a row hidden for one index shows again when it is given a valid one.
        row.SetActive(shown);
        if (shown && row.GetComponent<GuildWarsMemberListItem>() is { } item)
            item.OnEnter(list[at], 0);
    }
}
