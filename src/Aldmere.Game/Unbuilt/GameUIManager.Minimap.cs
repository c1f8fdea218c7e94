/*
 * Minimap entries are added and removed by the same id and type pair; only adding needs a
 * transform.
 */
namespace Aldmere;

public sealed partial class GameUIManager
{
    public void AddMinimapElement(string id, MinimapElementType type, Transform trans) => Unbuilt.Reached();

    public void RemoveMinimapElement(string id, MinimapElementType type) => Unbuilt.Reached();
}
