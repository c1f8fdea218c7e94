/*
 * Maps one season row of the season pass. AdventureEventData holds such a row as CurrSchedule
 * while the season runs and as PrevSchedule afterwards, and uses its ShopInfoLicense to find the
 * red dot to switch.
 */
namespace Aldmere;

/// <summary>One season of the season pass, with the experience that each activity gives.</summary>
public sealed class AdventureEventSeasonScheduleData : TableRow
{
    /// <summary>
    /// Must not be 0 for a real season, because the manager's Get answers null for that id.
    /// </summary>
    [Column(0)]
    public int Id;

    [Column(1)]
    public eADVR_REWARD_TYPE advr_reward_type;

    [Column(2)]
    public int MaxLevel;

    [Column(3)]
    public int NeedExp;

    [Column(4), RowRef(ResourceType.ShopInfoDataDB)]
    public int ShopInfoLicense;

    /// <summary>
    /// Fills cells 5 to 7; the second reward follows with 8 to 10.
    /// </summary>
    [Column(5)]
    public RewardData LicenseReward1 = RewardData.Zero;

    [Column(8)]
    public RewardData LicenseReward2 = RewardData.Zero;

    [Column(11)]
    public int exp_action_point;

    [Column(12)]
    public int exp_pvp_action_point;

    [Column(13)]
    public int exp_scuffle;

    [Column(14)]
    public int exp_tower;

    [Column(15)]
    public int exp_day_dungeon;

    [Column(16)]
    public int exp_world_boss;

    [Column(17)]
    public int exp_guild_war;

    [Column(18)]
    public int exp_guild_dungeon;

    [Column(19)]
    public int exp_collect_dungeon;

    [Column(20)]
    public int LevelUpRubyCost;
}
