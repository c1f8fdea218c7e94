/*
 * Ready state of the opening tutorial; entering it calls Unbuilt.Reached and makes no transition.
 */
namespace Aldmere;

public sealed class OpeningTutorialState_Ready : GameState_Base
{
    public override void OnEnter() => Unbuilt.Reached();
}
