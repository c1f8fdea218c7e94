/*
 * Hands 0 to Unbuilt.Reached as the craft count, whatever the id.
 */
namespace Aldmere;

public partial class CraftRecordData
{
    public int GetCraftCount(int id) => Unbuilt.Reached(0);
}
