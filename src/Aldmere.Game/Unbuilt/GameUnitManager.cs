/*
 * Unit manager whose avatar and created players can be null.
 */
namespace Aldmere;

public partial class GameUnitManager : MonoSingletonWithCreateDontDestroy<GameUnitManager>
{
    public PlayerUnit? Avatar => Unbuilt.Reached<PlayerUnit?>(null);

    /// <summary>
    /// Answers by id without comparing it to Avatar; false is passed whatever the id.
    /// </summary>
    public bool IsAvatar(long id) => Unbuilt.Reached(false);

    public PlayerUnit? CreatePlayer(long id, ActorData data, bool isNetwork, bool async, GameUnitType type) =>
        Unbuilt.Reached<PlayerUnit?>(null);
}
