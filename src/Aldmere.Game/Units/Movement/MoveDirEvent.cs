namespace Aldmere;

/// <summary>A move along a direction: turns the unit, sets its movement and makes sure the run animation plays.</summary>
public class MoveDirEvent : CharEvent
{
    private const float QuickTurn = 30;

    /// <summary>The wanted direction and speed, and the animation state and code to play meanwhile.</summary>
    public sealed record EnterParam(Vector3 Direction, Vector3 Velocity, Type? NextState, estateCode NextStateName);

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not { } owner)
            return;

        var param = GetParam<EnterParam>(0) ?? new EnterParam(Vector3.Zero, Vector3.Zero, null, estateCode.NONE);
        var flat = param.Direction with { Y = 0 };
        owner.SetRotationToDirWithSmooth(flat, QuickTurn);
        owner.SetMoveDirection(flat);
        owner.SetMoveVelocity(param.Velocity with { Y = 0 });
        PlayMoving(owner, param.NextState, param.NextStateName);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }

    /// <summary>Switches to the moving animation unless it already plays.</summary>
    public static void PlayMoving(CharUnit owner, Type? state, estateCode code)
    {
        if (state is null)
            return;

        if (owner.IsCurrentState(state) && owner.IsCurrentStateName(code))
            return;

        if (code == estateCode.NONE)
            owner.AddStateImmediately(state);
        else
            owner.AddStateImmediately(state, code);
    }
}
