using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The partner pass of the running and the previous partner season, on the partner calendar. A normal line pays at
/// once; the special line's partner coins go to the partner tab of the mailbox.
/// </summary>
public sealed class PartnerPass : SeasonPass<PartnerSeason>
{
    private const int StepMailTitle = 100788062;

    public override IEnumerable<string> Schema => PartnerPassRecords.Schema;

    protected override PassStepCommands StepCommands { get; } =
        new(
            Protocol.ADVR_NFT_PROGRESS,
            Protocol.ADVR_NFT_REWARD,
            Protocol.PREV_ADVR_NFT_PROGRESS,
            Protocol.PREV_ADVR_NFT_REWARD
        );

    protected override PassRecordStore Records => PartnerPassRecords.Store;

    protected override SeasonCalendar<PartnerSeason> Calendar => PartnerCalendar.Seasons;

    protected override bool HoldsLicence(SqliteTransaction data, int heroId, PartnerSeason season) =>
        PartnerPassRecords.HoldsLicence(data, heroId, season);

    /// <summary>The steps come from one ladder for every season.</summary>
    protected override RewardData RewardOf(PartnerSeason season, (int Level, int Line) claim)
    {
        var row = AdvrNftRewardDataManager.Instance.GetByLevel(AdventureEventData.nft_reward_baseID + claim.Level);
        var reward = claim.Line == PassRecords.SpecialLine ? row?.special_reward1 : row?.normal_reward;
        return reward ?? RewardData.Zero;
    }

    protected override bool IsMailed(RewardData good) => good.RewardType == eREWARD_TYPE.NFT_PAVO_POINT_MAIL;

    /// <summary>The client counts the mailed coins by itself from the steps claimed.</summary>
    protected override void Mail(SqliteTransaction data, int heroId, RewardData good, DateTimeOffset now) =>
        PartnerCoins.Mail(data, heroId, StepMailTitle, good.rewardCount, now);
}
