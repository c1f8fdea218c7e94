/*
 * Pairs each tallied amount with the AcquireEffectUtil method that describes that kind of goods,
 * so that a caller can walk them in one loop. InOrder only hands out the pairs: the caller invokes
 * the builder with a count, title, content and kind. The amounts are all plain ints, so two
 * swapped positional arguments would still compile and show the wrong goods.
 */
namespace Aldmere;

/// <summary>The amounts of goods that taking all mail gave, as the mailbox tallies them.</summary>
public readonly record struct MailGoods(
    int rubyCount,
    int goldCount,
    int diamondCount,
    int actionPointCount,
    int pvpRankPointCount,
    int towerTicket,
    int dailyTicket,
    int worldBossTicket,
    int pvpKey,
    int scufflesTicket,
    int blueMirel,
    int knightsPoint,
    int guildPoint,
    int nftDailyPoint,
    int nftPavoPoint,
    int nftPassExp,
    int nftPavoPointMail
)
{
    /// <summary>
    /// The methods listed in InOrder convert to this type, so a builder for new goods must take
    /// these four parameters.
    /// </summary>
    public delegate AcquireEffectInfo Builder(
        int count,
        string? title,
        string? content,
        CommonRewardPopupDescType kind
    );

    /// <summary>Each amount with the builder of its goods, in the order the effect lists them; tickets are titled apart.</summary>
    public IEnumerable<(int Count, Builder Build, bool IsTicket)> InOrder()
    {
        // Zero amounts are yielded too, so skipping them is left to the caller.
        yield return (rubyCount, AcquireEffectUtil.GetAcquireRubyInfo, false);
        yield return (goldCount, AcquireEffectUtil.GetAcquireGoldInfo, false);
        yield return (diamondCount, AcquireEffectUtil.GetAcquireDiamondInfo, false);
        yield return (actionPointCount, AcquireEffectUtil.GetAcquireActionPointInfo, false);
        yield return (pvpRankPointCount, AcquireEffectUtil.GetAcquirePVPRangkingPointInfo, false);
        yield return (towerTicket, AcquireEffectUtil.GetAcquireChallengeTowerTicketInfo, true);
        yield return (dailyTicket, AcquireEffectUtil.GetAcquireDailyDungeonTicketInfo, true);
        yield return (worldBossTicket, AcquireEffectUtil.GetAcquireWorldBossTicketInfo, true);
        yield return (pvpKey, AcquireEffectUtil.GetAcquirePvPKeyInfo, false);
        // Despite its name this one is not flagged as a ticket, so it goes with the ordinary
        // goods.
        yield return (scufflesTicket, AcquireEffectUtil.GetAcquireScufflesTicketInfo, false);
        yield return (blueMirel, AcquireEffectUtil.GetAcquireBlueMirelInfo, false);
        yield return (knightsPoint, AcquireEffectUtil.GetAcquireKnightsPointInfo, false);
        yield return (guildPoint, AcquireEffectUtil.GetAcquireGuildPointInfo, false);
        yield return (nftDailyPoint, AcquireEffectUtil.GetAcquireNFTDailyPointInfo, false);
        yield return (nftPavoPoint, AcquireEffectUtil.GetAcquireNFTPavoPointInfo, false);
        yield return (nftPassExp, AcquireEffectUtil.GetAcquireNFTPassEXPInfo, false);
        // Shares its builder with nftPavoPoint but stays an entry of its own: 30 and 20 come out
        // as two entries, not as 50.
        yield return (nftPavoPointMail, AcquireEffectUtil.GetAcquireNFTPavoPointInfo, false);
    }
}
