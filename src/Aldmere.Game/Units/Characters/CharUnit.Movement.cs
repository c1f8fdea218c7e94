namespace Aldmere;

public partial class CharUnit
{
    private const float NegligibleLength = 1e-5f;
    private const float HundredthsPerUnit = 0.01f;
    private const float SmoothTurn = 6;

    /// <summary>Unit length or zero.</summary>
    [NotCloned]
    public Vector3 MoveDirection { get; set; }

    /// <summary>The turn in degrees between the last two directions.</summary>
    [NotCloned]
    public float MoveDirectionVelocity { get; set; }

    /// <summary>A speed per axis, multiplied component by component with the direction.</summary>
    [NotCloned]
    public Vector3 MoveVelocity { get; set; }

    /// <summary>Where a move lands; zero means none.</summary>
    [NotCloned]
    public Vector3 MoveTarget { get; set; }

    [NotCloned]
    public float MoveRatio { get; set; } = 1;

    public CharacterController? CharacterCtrl => GetComponent<CharacterController>().OrNull();

    /// <summary>Whether the server drives the unit; only then it has a network machine.</summary>
    public virtual bool IsNetwork() => NetFSM is not null;

    [NotCloned]
    public MultiFiniteStateMachine<GameUnit>? NetFSM { get; protected set; }

    public void ResetMove()
    {
        MoveDirectionVelocity = 0;
        MoveDirection = GetForward();
        MoveVelocity = Vector3.Zero;
        MoveRatio = 1;
        MoveTarget = Vector3.Zero;
    }

    public void SetMoveDirection(Vector3 dir)
    {
        MoveDirectionVelocity = GameUtility.Vector3AngleWith360(MoveDirection, dir);
        var length = dir.Length();
        MoveDirection = length > NegligibleLength ? dir / length : Vector3.Zero;
    }

    public void SetMoveVelocity(Vector3 velocity) => MoveVelocity = velocity;

    public void SetMoveTarget(Vector3 position) => MoveTarget = position;

    public void SetRatio(float ratio) => MoveRatio = ratio;

    public bool IsMove() => MoveVelocity.LengthSquared() >= 1e-10f;

    /// <summary>The final move speed, from hundredths of a unit per second, in every axis.</summary>
    public Vector3 GetMoveSpeed()
    {
        var speed = CalculationHelper.final_moveSpeed(this);
        return speed > 0 ? new Vector3(speed * HundredthsPerUnit) : Vector3.Zero;
    }

    /// <summary>Moves through the character controller, which slides along walls; the field stays flat.</summary>
    public virtual void Move(Vector3 dir)
    {
        if (CharacterCtrl is not { } controller)
            return;

        if (controller.Move(dir) == CollisionFlags.Above)
            Transform.Position += dir * 0.1f;
    }

    public override void SetRotationToTarget(GameUnit? target, bool smooth)
    {
        if (target.OrNull() is null)
            return;

        var dir = target!.GetPosition() - GetPosition();
        dir.Y = 0;
        if (smooth)
            SetRotationToDirWithSmooth(dir, SmoothTurn);
        else
            SetRotation(dir);
    }

    public void SetEnableController(bool enable)
    {
        if (CharacterCtrl is { } controller)
            controller.Enabled = enable;
    }
}
