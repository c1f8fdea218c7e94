/*
 * Overrides OnEnter with a call to Unbuilt.Reached, without calling the base version.
 */
namespace Aldmere;

public sealed class CollectState_Ready : GameState_Base
{
    public override void OnEnter() => Unbuilt.Reached();
}
