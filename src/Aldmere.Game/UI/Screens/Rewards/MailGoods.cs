namespace Aldmere;

/// <summary>The amounts of goods that taking all mail gave, as the mailbox tallies them.</summary>
public readonly record struct MailGoods(
    int Ruby,
    int Gold,
    int Diamond,
    int ActionPoint,
    int RankPoint,
    int TowerTicket,
    int DailyTicket,
    int WorldBossTicket,
    int PvPKey,
    int ScufflesTicket,
    int BlueMirel,
    int KnightsPoint,
    int GuildPoint,
    int NftDailyPoint,
    int PartnerPoint,
    int NftPassExp,
    int PartnerPointByMail
)
{
    public delegate AcquireEffectInfo Builder(
        int count,
        string? title,
        string? content,
        CommonRewardPopupDescType kind
    );

    /// <summary>Each amount with the builder of its goods, in the order the effect lists them; tickets are titled apart.</summary>
    public IEnumerable<(int Count, Builder Build, bool IsTicket)> InOrder()
    {
        yield return (Ruby, AcquireEffectUtil.GetAcquireRubyInfo, false);
        yield return (Gold, AcquireEffectUtil.GetAcquireGoldInfo, false);
        yield return (Diamond, AcquireEffectUtil.GetAcquireDiamondInfo, false);
        yield return (ActionPoint, AcquireEffectUtil.GetAcquireActionPointInfo, false);
        yield return (RankPoint, AcquireEffectUtil.GetAcquirePVPRangkingPointInfo, false);
        yield return (TowerTicket, AcquireEffectUtil.GetAcquireChallengeTowerTicketInfo, true);
        yield return (DailyTicket, AcquireEffectUtil.GetAcquireDailyDungeonTicketInfo, true);
        yield return (WorldBossTicket, AcquireEffectUtil.GetAcquireWorldBossTicketInfo, true);
        yield return (PvPKey, AcquireEffectUtil.GetAcquirePvPKeyInfo, false);
        yield return (ScufflesTicket, AcquireEffectUtil.GetAcquireScufflesTicketInfo, false);
        yield return (BlueMirel, AcquireEffectUtil.GetAcquireBlueMirelInfo, false);
        yield return (KnightsPoint, AcquireEffectUtil.GetAcquireKnightsPointInfo, false);
        yield return (GuildPoint, AcquireEffectUtil.GetAcquireGuildPointInfo, false);
        yield return (NftDailyPoint, AcquireEffectUtil.GetAcquireNFTDailyPointInfo, false);
        yield return (PartnerPoint, AcquireEffectUtil.GetAcquireNFTPavoPointInfo, false);
        yield return (NftPassExp, AcquireEffectUtil.GetAcquireNFTPassEXPInfo, false);
        yield return (PartnerPointByMail, AcquireEffectUtil.GetAcquireNFTPavoPointInfo, false);
    }
}
