/*
 * Static knights data: a dictionary that starts empty and a group level that starts at zero.
 */
namespace Aldmere;

public partial class KnightsData
{
    public static Dictionary<int, int> mintPieceDict { get; set; } = [];

    public static void SetRaidOverDrive(eREQUIREMENT_CLASS rClass, int skillLevel, bool isLocked) => Unbuilt.Reached();

    /// <summary>
    /// As a record, two instances with equal group, level and lock values compare equal.
    /// </summary>
    public sealed record RaidOverDrive(int _skillGroupID, int _skillLevel, bool _bIsLocked);

    public static int GroupLevel { get; set; }
}
