/*
 * Selection accepts a null player unit; no selection is stored here.
 */
namespace Aldmere;

public sealed partial class GameUIManager
{
    public void TrySelectCharacter(PlayerUnit? playerUnit) => Unbuilt.Reached();
}
