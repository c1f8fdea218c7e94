/*
 * Requests the clip that GetAniCode names when its parameters arrive, then polls the current
 * animation on each update and asks for ready once it has played through.
 */
namespace Aldmere;

/// <summary>A flinch, sliding back with the hit, then ready again.</summary>
public class CharCtrlState_Damage : CharCtrlState_ReactionMove
{
    public override estateCode GetAniCode() => estateCode.DAMAGE;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RunStateCommand(GetAniCode(), true, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
