/*
 * Sorts by level, with a null rule for gaps in the list.
 */
namespace Aldmere;

/// <summary>Orders pass rewards by level, missing ones last.</summary>
public sealed class AdventureEventRewardComparer : IComparer<AdventureEventRewardPacket?>
{
    public static AdventureEventRewardComparer Instance { get; } = new();

    /// <summary>
    /// False sorts before true, so a null x against a real y gives 1, and two nulls give 0.
    /// </summary>
    public int Compare(AdventureEventRewardPacket? x, AdventureEventRewardPacket? y) =>
        x is null || y is null ? (x is null).CompareTo(y is null) : x.Level.CompareTo(y.Level);
}
