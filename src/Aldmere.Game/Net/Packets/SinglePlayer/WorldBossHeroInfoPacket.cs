/*
 * Carries the player's world boss ranks, points, ticket counts and season values under keys 1 to
 * 12. There is no Initialize override here, so this class derives nothing from them and leaves
 * each value as it was read.
 */
namespace Aldmere;

/// <summary>The player's world-boss season record.</summary>
public sealed class WorldBossHeroInfoPacket : Packet
{
    [WireKey("1")]
    public long Rank;

    [WireKey("2")]
    public int TryCount;

    [WireKey("3")]
    public long BestPoint;

    [WireKey("4")]
    public long TotalPoint;

    [WireKey("5")]
    public int SeasonRemainSecond;

    [WireKey("6")]
    public int SeasonBossNo;

    [WireKey("7")]
    public int FreeTicketEnterCount;

    [WireKey("8")]
    public int PremiumTicketEnterCount;

    [WireKey("9")]
    public int DailyPaidTicketEnterCount;

    [WireKey("10")]
    public int TotalPaidTicketRemainCount;

    [WireKey("11")]
    public long PrevSeasonRank;

    [WireKey("12")]
    public bool IsGetRankReward;
}
