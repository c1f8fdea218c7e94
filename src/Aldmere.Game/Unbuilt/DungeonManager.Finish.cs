/*
 * The finish check reads no dungeon state; it passes false to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class DungeonManager
{
    public bool IsFinish => Unbuilt.Reached(false);
}
