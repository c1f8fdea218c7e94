namespace Aldmere;

/// <summary>The own guild's result in the previous auction.</summary>
public sealed class PrevGuildEmblemAuctionInfo : Packet
{
    [WireKey("1")]
    public int PrevAuctionSeason;

    [WireKey("2")]
    public long PrevTotalBiddingGold;

    [WireKey("3")]
    public int PrevRanking;

    [WireKey("4")]
    public int PrevEmblemID;

    [WireKey("5")]
    public int Reward;
}
