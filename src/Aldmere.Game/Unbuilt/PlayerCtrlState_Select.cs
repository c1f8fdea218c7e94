/*
 * A control state whose entry is recorded and does not run the base OnEnter.
 */
namespace Aldmere;

public sealed class PlayerCtrlState_Select : CharCtrlState
{
    public override void OnEnter() => Unbuilt.Reached();
}
