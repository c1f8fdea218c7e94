/*
 * Does its work in SetParams, which picks a heading toward the target, turns the unit and hands on
 * direction, velocity and animation, while OnEnter just removes the event, so the unit moves on by
 * the values set here.
 */
namespace Aldmere;

/// <summary>A move toward a point: turns the unit, sets its movement and makes sure the run animation plays.</summary>
public class MovePosEvent : CharEvent
{
    private const float ArrivedSquared = 0.0001f;
    private const float ShortSquared = 0.01f;
    private const float SmoothTurn = 6;

    public sealed record EnterParam(Vector3 Position, Vector3 Velocity, Type? NextState, estateCode NextStateName);

    public bool IsPc() => Owner is { } owner && (owner.UnitType & GameUnitType.Player) != 0;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner is not { } owner)
            return;

        var param = GetParam<EnterParam>(0) ?? new EnterParam(Vector3.Zero, Vector3.Zero, null, estateCode.NONE);
        var dir = owner.GetDiff(param.Position);
        // Both limits are squared distances. Within 0.01 units the order is dropped, leaving
        // motion and animation as they were; from there to 0.1 units the unit's own forward
        // replaces the very short difference as heading.
        if (dir.LengthSquared() < ArrivedSquared)
            return;

        if (dir.LengthSquared() < ShortSquared)
            dir = owner.GetForward();

        if (IsPc())
            owner.SetRotation(dir);
        else
            owner.SetRotationToDirWithSmooth(dir, SmoothTurn);

        owner.SetMoveDirection(dir);
        owner.SetMoveVelocity(param.Velocity);
        MoveDirEvent.PlayMoving(owner, param.NextState, param.NextStateName);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Remove();
    }
}
