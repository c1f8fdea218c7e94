/*
 * Models a level pass step as a row and gives it a table that stays empty, since UnreadTable
 * overrides LoadData to ignore the bytes it is handed. The row fields therefore keep their
 * defaults unless other code builds a row itself.
 */
namespace Aldmere;

/// <summary>A step of the level pass with two rewards on each line.</summary>
public sealed class AdvrGrowLvRewardData : TableRow
{
    public int Id;
    public int ShopInfoLicenseId;
    public int grow_event_value;
    public eREWARD_TYPE normal_reward_type_01;
    public int normal_reward_codename_01;
    public int normal_reward_count_01;
    public eREWARD_TYPE normal_reward_type_02;
    public int normal_reward_codename_02;
    public int normal_reward_count_02;
    public eREWARD_TYPE special_reward_type_01;
    public int special_reward_codename_01;
    public int special_reward_count_01;
    public eREWARD_TYPE special_reward_type_02;
    public int special_reward_codename_02;
    public int special_reward_count_02;
}

/// <summary>The table of <see cref="AdvrGrowLvRewardData"/>.</summary>
public sealed class AdvrGrowLvRewardDataManager()
    : UnreadTable<AdvrGrowLvRewardDataManager, AdvrGrowLvRewardData>(
        ResourceType.AdvrGrowScenarioConfigDataDB,
        row => row.Id
    )
{
    /// <summary>
    /// A fixed empty list rather than a sorted view of the rows, so callers must cope with having
    /// no steps.
    /// </summary>
    public IReadOnlyList<AdvrGrowLvRewardData> LvAscSortedData => [];
}
