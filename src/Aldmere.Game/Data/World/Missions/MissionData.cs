/*
 * Maps one mission row; while MissionDataManager indexes the rows it counts those whose day_type
 * is TUTORIAL, and that count is the number of appeal board steps.
 */
namespace Aldmere;

/// <summary>A daily, weekly or event mission, or one step of the appeal board.</summary>
public sealed class MissionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int name;

    [Column(2), TextRef]
    public int description;

    [Column(3, Enum = typeof(eDAY_TYPE))]
    public int day_type;

    [Column(4)]
    public int day_group;

    [Column(5)]
    public int week_group;

    [Column(6, Enum = typeof(eCONDITION))]
    public int condition;

    [Column(7)]
    public int condition_count;

    /// <summary>
    /// Fills cells 8 to 10, so the next column is 11.
    /// </summary>
    [Column(8)]
    public RewardData Reward = RewardData.Zero;

    [Column(11)]
    public int complete_mission_dialog;

    [Column(12)]
    public int complete_mission_dialog_plural_count;
}
