/*
 * Compare walks the chain that KeysOf gives for the sort type and returns the first key's result
 * that is not Nothing. Each key compares one property and passes the result through Sign, which
 * turns it into a Direction whose number is also the comparer's return value. A negative result
 * puts the left member first, so keys that sort from high to low compare right with left.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The order of a guild's members: a chain of keys picked by the sort type, the first key that differs deciding.
/// </summary>
public sealed class GuildMemberSorter(GuildSortBoxType sortType) : IComparer<CGuildHeroInfo>
{
    /// <summary>
    /// AccGold and None have no entry, so getSortType returns an empty string for them.
    /// </summary>
    private static readonly Dictionary<GuildSortBoxType, int> Labels = new()
    {
        [GuildSortBoxType.Recent] = 1590,
        [GuildSortBoxType.CurGold] = 1223,
        [GuildSortBoxType.Level] = 1224,
        [GuildSortBoxType.Position] = 1225,
    };

    public GuildSortBoxType SortType { get; } = sortType;

    public int Compare(CGuildHeroInfo? left, CGuildHeroInfo? right)
    {
        // A null on either side counts as equal, so nulls get no place of their own.
        if (left is null || right is null)
            return 0;

        foreach (var key in KeysOf(SortType))
        {
            var difference = key(left, right);
            if (difference != Direction.Nothing)
                return (int)difference;
        }

        return 0;
    }

    /// <summary>The label of the order in the sort box.</summary>
    public string getSortType() => Labels.TryGetValue(SortType, out var text) ? text.ToText(eSTRING_TYPE.UI) : "";

    /// <summary>
    /// Each chain holds the same six keys, with the chosen one moved to the front and the rest
    /// breaking ties. Recent always stands directly before Logout. A type without a chain, such as
    /// None, gives no keys, and Compare then finds all members equal.
    /// </summary>
    private static Func<CGuildHeroInfo, CGuildHeroInfo, Direction>[] KeysOf(GuildSortBoxType type) =>
        type switch
        {
            GuildSortBoxType.Recent =>
            [
                GetDiffRecent,
                GetDiffLogout,
                GetDiffLevel,
                GetDiffPosition,
                GetDiffAccGold,
                GetDiffCurGold,
            ],
            GuildSortBoxType.AccGold =>
            [
                GetDiffAccGold,
                GetDiffCurGold,
                GetDiffRecent,
                GetDiffLogout,
                GetDiffLevel,
                GetDiffPosition,
            ],
            GuildSortBoxType.CurGold =>
            [
                GetDiffCurGold,
                GetDiffAccGold,
                GetDiffRecent,
                GetDiffLogout,
                GetDiffLevel,
                GetDiffPosition,
            ],
            GuildSortBoxType.Level =>
            [
                GetDiffLevel,
                GetDiffRecent,
                GetDiffLogout,
                GetDiffPosition,
                GetDiffAccGold,
                GetDiffCurGold,
            ],
            GuildSortBoxType.Position =>
            [
                GetDiffPosition,
                GetDiffRecent,
                GetDiffLogout,
                GetDiffLevel,
                GetDiffAccGold,
                GetDiffCurGold,
            ],
            _ => [],
        };

    /// <summary>
    /// Reduces any comparison result to -1, 0 or 1. Despite the names, Reverse means that left
    /// comes before right, and Keep that right comes before left.
    /// </summary>
    private static Direction Sign(int comparison) =>
        comparison < 0 ? Direction.Reverse
        : comparison > 0 ? Direction.Keep
        : Direction.Nothing;

    // Online members first.
    private static Direction GetDiffRecent(CGuildHeroInfo left, CGuildHeroInfo right) =>
        Sign(right.m_doConnected.CompareTo(left.m_doConnected));

    // Of two members away, the one seen last first.
    private static Direction GetDiffLogout(CGuildHeroInfo left, CGuildHeroInfo right)
    {
        // Time away is compared only when both are away. Otherwise the online state decides, and
        // two online members tie here.
        if (left.m_doConnected || right.m_doConnected)
            return GetDiffRecent(left, right);

        var guild = GuildStateManager.Instance;
        var leftAway = guild.GetPassedLogoutTime(left.m_heroIndex, (float)left.m_lastLogoutPassedSec);
        var rightAway = guild.GetPassedLogoutTime(right.m_heroIndex, (float)right.m_lastLogoutPassedSec);
        // The shorter absence comes first: 60 seconds away sorts before 7200.
        return Sign(leftAway.CompareTo(rightAway));
    }

    /// <summary>
    /// Higher level first: for left 50 and right 40, 40.CompareTo(50) is negative, so the result is
    /// Reverse and left leads.
    /// </summary>
    private static Direction GetDiffLevel(CGuildHeroInfo left, CGuildHeroInfo right) =>
        Sign(right.m_level.CompareTo(left.m_level));

    /// <summary>
    /// The only key besides the time away that compares left with right, so the smallest grade
    /// number comes first.
    /// </summary>
    private static Direction GetDiffPosition(CGuildHeroInfo left, CGuildHeroInfo right) =>
        Sign(left.m_guildGrade.CompareTo(right.m_guildGrade));

    private static Direction GetDiffAccGold(CGuildHeroInfo left, CGuildHeroInfo right) =>
        Sign(right.m_totalDonate.CompareTo(left.m_totalDonate));

    private static Direction GetDiffCurGold(CGuildHeroInfo left, CGuildHeroInfo right) =>
        Sign(right.m_weekDonate.CompareTo(left.m_weekDonate));

    public enum Direction
    {
        /// <summary>
        /// Compare casts these values to int and returns them, so their signs must not change.
        /// </summary>
        Keep = 1,
        Reverse = -1,
        Nothing = 0,
    }
}

public enum GuildSortBoxType
{
    None = 0,
    Recent = 1,
    AccGold = 2,
    CurGold = 3,
    Level = 4,
    Position = 5,
}
