namespace Aldmere;

/// <summary>
/// Switches the animation machine to the command state that a control state asked for. A request that repeats the
/// playing code without force changes nothing.
/// </summary>
public class ChangeStateEvent : CharEvent
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not { } owner || !TryGetParam(0, out Type? type) || type is null)
            return;

        var code = GetParam<estateCode>(1);
        var force = GetParam<bool>(2);
        var fade = GetParam<float>(3);
        if (force || !owner.IsCurrentState(type) || !owner.IsCurrentStateName(code))
            owner.AddStateImmediately(type, code, fade);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }
}
