/*
 * Looks up by slot type; null is a possible answer callers must handle.
 */
namespace Aldmere;

public partial class EquipManager
{
    public IElement? GetAt(int type) => Unbuilt.Reached<IElement?>(null);
}
