using AldNet;

namespace Aldmere.Tests;

/// <summary>The emblem page's own place of the guild: by number to thirtieth, and past it with its share of the ranking.</summary>
public sealed class EmblemPlaceTests : BuiltContent
{
    private const string Template = "Town/Guild/EmblemFrame";
    private const long OwnGuild = 7;

    public EmblemPlaceTests() => AddUIRoot();

    /// <summary>Only other guilds that bid more stand before a total; an equal bid does not.</summary>
    [Fact]
    public void ATotalStandsAfterEveryOtherGuildThatBidMore()
    {
        Rank(9_000, 7_000, 5_000, 1_000);
        GuildStateManager
            .Instance.GetListEmblemType(GuildEmblemWeekType.Now)!
            .Add(new CGuildAuctionRanking { m_guildID = OwnGuild, m_bidding_gold = 99_999 });

        Assert.Equal(3, GuildEmblemCurFrame.GetCurrentEmblemBidRank(5_000));
    }

    [Theory]
    [InlineData(30, new long[] { 1_000 }, "Place 30")]
    [InlineData(31, new long[] { 9_000, 7_000, 5_000, 1_000 }, "Place 31 (75%)")]
    [InlineData(31, new long[0], "Place 31 (-)")]
    [InlineData(0, new long[] { 1_000 }, "Place 0 (-)")]
    public void ThePlaceShowsByNumberToThirtieth_AndWithItsShareBeyond(int rank, long[] others, string shown)
    {
        Rank(others);
        var frame = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<GuildEmblemAuctionFrame>()!
            .EmblemCurFrame;

        frame.SetRank(5_000, 0, rank);

        Assert.Equal(shown, frame.BidRank!.Text);
    }

    private static void Rank(params long[] others)
    {
        var guild = GuildStateManager.Instance;
        guild.GuildInfo = new CGuildInfo { m_guildID = OwnGuild };
        List<CGuildAuctionRanking> ranking =
        [
            .. others.Select((gold, at) => new CGuildAuctionRanking { m_guildID = 100 + at, m_bidding_gold = gold }),
        ];
        guild.AuctionRankingInfo = new() { [GuildEmblemWeekType.Now] = ranking };
    }
}
