/*
 * Unit removal and lookup by long id, plus a static nearest-unit search; both searches pass null.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    public void Remove(long id) => Unbuilt.Reached();

    public GameUnit? FindUnit(long id) => Unbuilt.Reached<GameUnit?>(null);

    /// <summary>
    /// The list is not walked, so null must be handled even when it has entries.
    /// </summary>
    public static GameUnit? GetNearestUnit(
        List<GameUnit> list,
        Vector3 pivot,
        bool exceptObjects,
        bool includeClocking
    ) => Unbuilt.Reached<GameUnit?>(null);
}
