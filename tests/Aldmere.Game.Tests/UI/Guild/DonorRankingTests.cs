using AldNet;

namespace Aldmere.Tests;

/// <summary>The donors' ranking: the most given first, equal totals sharing a rank that the next one skips.</summary>
public sealed class DonorRankingTests
{
    [Theory]
    [InlineData(new long[] { 500, 900, 900 }, new[] { 1, 1, 3 }, new[] { 1, 2, 0 })]
    [InlineData(new long[] { 0, 0, 0 }, new[] { 1, 1, 1 }, new[] { 0, 1, 2 })]
    [InlineData(new long[] { 10, 30, 20, 20 }, new[] { 1, 2, 2, 4 }, new[] { 1, 2, 3, 0 })]
    public void EqualTotalsShareARank_AndKeepTheListsOrder(long[] totals, int[] ranks, int[] order)
    {
        var members = totals.Select((total, at) => new CGuildHeroInfo { m_heroIndex = at, m_totalDonate = total });

        var ranked = GuildDonationFrame.RankDonators([.. members]);

        Assert.Equal(ranks, ranked.Select(row => row.Rank));
        Assert.Equal(order.Select(at => (long)at), ranked.Select(row => row.Member.m_heroIndex));
    }
}
