/*
 * Reads as null, so callers must check it before parenting an NPC.
 */
namespace Aldmere;

public partial class TownManager
{
    public Transform? NpcRoot => Unbuilt.Reached<Transform?>(null);
}
