/*
 * Player creation reads none of its arguments and passes null to Unbuilt.Reached.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    public PlayerUnit? CreatePlayer(long id, ActorData data, bool isNetwork, bool async, GameUnitType type) =>
        Unbuilt.Reached<PlayerUnit?>(null);
}
