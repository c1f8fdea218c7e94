namespace Aldmere;

/// <summary>The running auction as the own guild sees it.</summary>
public sealed class CurrGuildEmblemAuctionInfo : Packet
{
    [WireKey("1")]
    public int CurrAuctionSeason;

    [WireKey("2")]
    public long CurrTotalBiddingGold;

    [WireKey("3")]
    public int EndWeekTime;

    [WireKey("4")]
    public int AuctionState;

    [WireKey("5")]
    public int Rank;

    [WireKey("6")]
    public int PrevEmblemID;
}
