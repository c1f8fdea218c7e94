/*
 * Replaces the base OnEnter with a call to Unbuilt.Reached.
 */
namespace Aldmere;

public sealed class CreatePlayerState_Running : GameState_Base
{
    public override void OnEnter() => Unbuilt.Reached();
}
