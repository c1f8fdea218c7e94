/*
 * Records the call without applying either the town flag or the dungeon type.
 */
namespace Aldmere;

public partial class TargetCamera : Behaviour
{
    public void SetCamera(bool isTown, DungeonType dungeonType) => Unbuilt.Reached();
}
