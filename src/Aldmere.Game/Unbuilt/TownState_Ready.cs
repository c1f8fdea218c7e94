/*
 * Derives from GameState_Base directly, and its entry does not move on to another state.
 */
namespace Aldmere;

public sealed class TownState_Ready : GameState_Base
{
    public override void OnEnter() => Unbuilt.Reached();
}
