/*
 * Takes a position type and a unit, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class BuffIconManager : MonoSingleton<BuffIconManager>
{
    public void Add(BuffPositionType type, GameUnit unit) => Unbuilt.Reached();
}
