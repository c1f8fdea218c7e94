/*
 * Holds the player's world-boss season, with the previous season's rank in a nested record. The
 * constructor turns the packet's counts of used entries into remaining ones, and DeepCopy
 * refreshes an existing instance from another.
 */
namespace AldNet;

/// <summary>The player's world-boss season.</summary>
public sealed class CWorldBossHeroInfo : ClientRecord
{
    public int rank;
    public int tryCount;
    public long bestPoint;
    public long totalPoint;
    public int remainSecond;
    public int openSecond;
    public int seasonBossNum;
    public int nRemainFreeTickets;
    public int premiumTicketRemainCount;
    public int paidRemainCount;
    public int paidTicketCount;

    /// <summary>
    /// Kept, so RecordFields.Reset does not drop the previous season.
    /// </summary>
    [Kept]
    public CPreviousRank? previousInfo;

    public CWorldBossHeroInfo() { }

    public CWorldBossHeroInfo(WorldBossHeroInfoPacket packet)
    {
        rank = packet.Rank.ClampedToInt;
        tryCount = packet.TryCount;
        bestPoint = packet.BestPoint;
        totalPoint = packet.TotalPoint;
        remainSecond = packet.SeasonRemainSecond;
        seasonBossNum = packet.SeasonBossNo;
        paidTicketCount = packet.TotalPaidTicketRemainCount;
        // The packet counts entries already used: with 3 free ones allowed and 1 used, 2 remain.
        // The paid count below works the same way.
        nRemainFreeTickets = BasisType.WORLD_BOSS_FREE_COUNT.GetInt() - packet.FreeTicketEnterCount;
        paidRemainCount = BasisType.WORLD_BOSS_PAID_COUNT.GetInt() - packet.DailyPaidTicketEnterCount;
        previousInfo = new CPreviousRank
        {
            rank = packet.PrevSeasonRank.ClampedToInt,
            isGetRankReward = packet.IsGetRankReward,
        };
    }

    public void DeepCopy(CWorldBossHeroInfo other)
    {
        // RecordFields.Copy shares nested records, so previousInfo is left out here and copied
        // field by field below. Otherwise both objects would point to one CPreviousRank.
        RecordFields.Copy(other, this, except: nameof(previousInfo));
        // A source without previous data resets the target's to defaults, not to null.
        RecordFields.Copy(other.previousInfo ?? new(), previousInfo ??= new());
    }
}

/// <summary>The player's rank in the last world-boss season.</summary>
public sealed class CPreviousRank : ClientRecord
{
    public int rank;
    public bool isGetRankReward;
}
