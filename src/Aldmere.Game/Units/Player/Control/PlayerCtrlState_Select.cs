/*
 * Plays one of two class-specific poses for the select screen, chosen by a bool parameter, and
 * moves to the ready state when the animation is done or no pose can be found.
 */
namespace Aldmere;

/// <summary>The pose of the hero on the character-select screen, one of two per class.</summary>
public class PlayerCtrlState_Select : CharCtrlState
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A missing parameter counts as false and so picks the second pose.
        var first = TryGetParam(0, out bool which) && which;
        if (PoseOf(first) is { } pose)
        {
            RunStateCommand(pose, true, 0);
            return;
        }

        SetNextState(typeof(CharCtrlState_Ready));
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsAnimationDone(checkLoop: true))
            SetNextState(typeof(CharCtrlState_Ready));
    }

    private estateCode? PoseOf(bool first)
    {
        if (Owner is not PlayerUnit { PcStatus.Actor: { } actor })
            return null;

        var constant = first ? BasisType.SelectAnimationA : BasisType.SelectAnimationB;
        var id = constant.GetInt((int)actor.pClass);
        // An id of 0 or less, or one without an animation row, means no pose, and SetParams then
        // goes straight to the ready state.
        if (id <= 0 || AniDataDataManager.Instance.Get(id) is not { } row)
            return null;

        return (estateCode)row.statecode;
    }
}
