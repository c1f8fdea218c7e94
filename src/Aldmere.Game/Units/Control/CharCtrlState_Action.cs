/*
 * Takes the animation row's key from the first parameter, then polls the current animation on each
 * update until it completes.
 */
namespace Aldmere;

/// <summary>Plays one animation row, such as a greeting, then ready.</summary>
public class CharCtrlState_Action : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Without a matching row nothing is requested, and the animation already playing decides
        // when to leave.
        if (AniDataDataManager.Instance.Get(GetParam<int>(0)) is { } row)
            RunStateCommand((estateCode)row.statecode, true, 0);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }
}
