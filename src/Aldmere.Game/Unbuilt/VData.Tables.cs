/*
 * Adds the craft record to VData, created along with it.
 */
namespace Aldmere;

public partial class VData
{
    public CraftRecordData CraftRecordData { get; set; } = new();
}
