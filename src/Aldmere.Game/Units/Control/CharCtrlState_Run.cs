namespace Aldmere;

/// <summary>Runs to a point, or along a direction that derived run states give, and is ready on arrival.</summary>
public class CharCtrlState_Run : CharCtrlState
{
    /// <summary>Nearer than this the run is over.</summary>
    public const float Tolerance = 0.1f;

    private const float NoDestination = 1.1f;
    private const float ZeroSquaredLength = 9.9999994e-11f;

    private static readonly Type Command = typeof(CharUnitState_Command);

    private object?[] dirRequest = [];
    private object?[] posRequest = [];

    public Vector3 MovingPos { get; private set; }

    public float MovingMultiple { get; private set; } = 1;

    public bool EndlessMoving { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        var destination = TryGetParam(0, out Vector3 pos) ? pos : Vector3.Zero;
        SetMovingPos(destination, TryGetParam(1, out float multiple) ? multiple : 0);
        EndlessMoving = TryGetParam(2, out bool endless) && endless;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        Owner?.ResetMove();
        UpdateMoving();
        SetGround();
    }

    public override void OnExit()
    {
        Owner?.ResetMove();
        MovingMultiple = 1;
        MovingPos = Vector3.Zero;
        EndlessMoving = false;
        base.OnExit();
    }

    public void SetMovingPos(Vector3 pos, float multiple)
    {
        MovingPos = pos with { Y = 0 };
        MovingMultiple = multiple;
    }

    /// <summary>A stick direction in the hero's run states; none here.</summary>
    public virtual Vector3 GetMoveDir() => Vector3.Zero;

    public virtual Vector3 GetMovePos() => MovingPos;

    /// <summary>How far the unit's edge is from the destination.</summary>
    public virtual float GetDistance()
    {
        if (MovingPos.LengthSquared() < ZeroSquaredLength || Owner is not { } owner)
            return NoDestination;

        return owner.GetDistance(MovingPos) - owner.GetRadius();
    }

    public override bool CanMove() => MovingPos.LengthSquared() >= ZeroSquaredLength;

    public bool IsMoveDir() => GetMoveDir().LengthSquared() >= ZeroSquaredLength;

    public void UpdateMoving()
    {
        if (!CanMove() || (!EndlessMoving && GetDistance() < Tolerance))
        {
            SetNextState(typeof(CharCtrlState_Ready));
            return;
        }

        if (Owner is not { } owner)
            return;

        var velocity = owner.GetMoveSpeed();
        if (IsMoveDir())
        {
            owner.AddEvent(typeof(MoveDirEvent), DirRequest(GetMoveDir(), velocity));
            return;
        }

        owner.AddEvent(typeof(MovePosEvent), PosRequest(GetMovePos(), velocity));
        owner.SetMoveTarget(GetMovePos());
        owner.SetRatio(MovingMultiple);
    }

    // A run asks for its move every frame, mostly with the values of the frame before; the request made then is
    // asked again while they stay the same, since neither it nor its list is ever changed.
    private object?[] DirRequest(Vector3 direction, Vector3 velocity)
    {
        if (
            dirRequest is not [MoveDirEvent.EnterParam last]
            || !IsSame(last.Direction, last.Velocity, direction, velocity)
        )
            dirRequest = [new MoveDirEvent.EnterParam(direction, velocity, Command, estateCode.RUN)];

        return dirRequest;
    }

    private object?[] PosRequest(Vector3 position, Vector3 velocity)
    {
        if (
            posRequest is not [MovePosEvent.EnterParam last]
            || !IsSame(last.Position, last.Velocity, position, velocity)
        )
            posRequest = [new MovePosEvent.EnterParam(position, velocity, Command, estateCode.RUN)];

        return posRequest;
    }

    private static bool IsSame(Vector3 where, Vector3 velocity, Vector3 newWhere, Vector3 newVelocity) =>
        where.Equals(newWhere) && velocity.Equals(newVelocity);
}
