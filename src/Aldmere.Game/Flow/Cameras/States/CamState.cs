namespace Aldmere;

/// <summary>Base of the camera's behaviours: each adds its wish of the frame to the manager's sums.</summary>
public class CamState : FiniteState<CameraStateManager>
{
    public CameraStateManager? Owner { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner = Machine?.Owner;
    }

    public override void OnEnter() => base.OnEnter();

    /// <summary>Leaves at the machine's next update.</summary>
    public void Remove() => Machine?.SetRemoveState(this);

    /// <summary>A parameter by place, or the type's zero when it is missing or of another type.</summary>
    protected TParam Param<TParam>(int index)
        where TParam : struct => TryGetParam(index, out TParam value) ? value : default;
}
