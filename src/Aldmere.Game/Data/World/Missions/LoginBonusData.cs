/*
 * Maps one row of the attendance table; LoginBonusDataManager gathers rows with the same group_id
 * into a calendar and looks up a day by its day value.
 */
namespace Aldmere;

/// <summary>One day of an attendance calendar.</summary>
public sealed class LoginBonusData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int group_id;

    [Column(2)]
    public byte bonus_type;

    [Column(3)]
    public byte day;

    /// <summary>
    /// Fills cells 4 to 6, so the next column is 7.
    /// </summary>
    [Column(4)]
    public RewardData Reward = RewardData.Zero;

    [Column(7)]
    public byte effect;

    [Column(8)]
    public int lid;
}
