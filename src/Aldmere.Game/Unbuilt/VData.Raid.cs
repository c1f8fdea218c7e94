/*
 * Adds raid data to VData, present from construction until replaced.
 */
namespace Aldmere;

public partial class VData
{
    public RaidDataInfo Raid { get; set; } = new();
}
