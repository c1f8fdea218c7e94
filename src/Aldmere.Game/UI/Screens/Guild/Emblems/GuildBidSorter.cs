using AldNet;

namespace Aldmere;

/// <summary>Orders ranking rows by place, then by emblem grade, the smaller first; the lists keep the server's order.</summary>
public sealed class GuildBidSorter : IComparer<CGuildAuctionRanking>
{
    public enum Direction
    {
        Keep = -1,
        Reverse = 1,
        Nothing = 0,
    }

    public int Compare(CGuildAuctionRanking? left, CGuildAuctionRanking? right)
    {
        if (left is null || right is null)
            return (int)Direction.Nothing;

        var byRank = left.m_rank.CompareTo(right.m_rank);
        var order = byRank != 0 ? byRank : left.m_emblem_rank_id.CompareTo(right.m_emblem_rank_id);
        return (int)(
            order < 0 ? Direction.Keep
            : order > 0 ? Direction.Reverse
            : Direction.Nothing
        );
    }
}
