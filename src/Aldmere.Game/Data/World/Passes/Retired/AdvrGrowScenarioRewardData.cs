/*
 * Models a story pass step and its table, which inherits the LoadData of UnreadTable that reads
 * nothing. The two ladders are fixed empty lists and the two counts are taken from them, so both
 * counts are 0.
 */
namespace Aldmere;

/// <summary>A step of the story pass with two rewards on each line.</summary>
public sealed class AdvrGrowScenarioRewardData : TableRow
{
    public int index;
    public int grow_Event_Value;
    public string? scenario_image_file;
    public int scenario_name_text;
    public eREWARD_TYPE normal_Reward_Type_01;
    public int normal_Reward_Codename_01;
    public int normal_Reward_Count_01;
    public eREWARD_TYPE normal_Reward_Type_02;
    public int normal_Reward_Codename_02;
    public int normal_Reward_Count_02;
    public eREWARD_TYPE special_Reward_Type_01;
    public int special_Reward_Codename_01;
    public int special_Reward_Count_01;
    public eREWARD_TYPE special_Reward_Type_02;
    public int special_Reward_Codename_02;
    public int special_Reward_Count_02;
}

/// <summary>The table of <see cref="AdvrGrowScenarioRewardData"/>.</summary>
public sealed class AdvrGrowScenarioRewardDataManager()
    : UnreadTable<AdvrGrowScenarioRewardDataManager, AdvrGrowScenarioRewardData>(
        ResourceType.AdvrGrowScenarioRewardDataDB,
        row => row.index
    )
{
    /// <summary>
    /// Does not consult the rows of the table, so adding rows would not change it.
    /// </summary>
    public IReadOnlyList<AdvrGrowScenarioRewardData> AscNormal => [];

    public IReadOnlyList<AdvrGrowScenarioRewardData> AscNft => [];

    /// <summary>
    /// Follows the list above, so the count and the ladder cannot disagree.
    /// </summary>
    public int nNormals => AscNormal.Count;

    public int nHards => AscNft.Count;

    /// <summary>
    /// Id 0 gives null without a lookup, while other ids go on to the base table.
    /// </summary>
    public override AdvrGrowScenarioRewardData? Get(int id) => id == 0 ? null : base.Get(id);
}
