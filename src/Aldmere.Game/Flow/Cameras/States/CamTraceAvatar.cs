namespace Aldmere;

/// <summary>Follows the player's hero inside a box, looking at it.</summary>
public class CamTraceAvatar : CamState
{
    /// <summary>A change of angle smaller than this leaves the camera's turn as it was.</summary>
    private const float AngleStep = 0.05f;

    private static readonly Color BoundColor = new(1, 0.92156863f, 0.015686275f, 1);

    public Bounds CamBound { get; private set; }
    public Vector3 PosOffset { get; private set; }
    public Vector3 RotOffset { get; private set; }
    public float Fov { get; private set; }
    public Vector3 TargetPos { get; private set; }
    public Vector3 CurRot { get; private set; }

    /// <summary>From the box's own frame to the world.</summary>
    public Matrix4x4 BoundsMat { get; private set; } = Matrix4x4.Identity;

    public override void OnEnter()
    {
        base.OnEnter();
        PosOffset = Param<Vector3>(0);
        RotOffset = Param<Vector3>(1);
        Fov = Param<float>(2);
        CamBound = Param<Bounds>(3);
        BoundsMat = Param<Matrix4x4>(4);
        if (Owner is { } owner)
            (owner.IsFadePos, owner.IsFadeRot, owner.IsFadeFov) = (false, false, false);
    }

    public override void OnUpdate()
    {
        TargetPos = GameUnitManager.IsValid()
            ? GameUnitManager.Instance.Avatar.OrNull()?.GetPosition() ?? Vector3.Zero
            : Vector3.Zero;
        if (Owner is not { } owner)
            return;

        var inBox = Vector3.Transform(TargetPos, Inverse(BoundsMat)) + new Vector3(0, PosOffset.Y, PosOffset.Z);
        owner.PosOffset += Vector3.Transform(inBox, BoundsMat);
        owner.Fov += Fov;
        owner.RotOffset += RotOffset;
    }

    public override void OnLateUpdate()
    {
        LimitBounds();
        CalAngle();
    }

    /// <summary>Keeps the summed place inside the box.</summary>
    public void LimitBounds()
    {
        if (Owner is not { } owner)
            return;

        var inBox = Vector3.Transform(owner.PosOffset, Inverse(BoundsMat));
        var clamped = Vector3.Clamp(inBox, CamBound.Min, CamBound.Max);
        owner.PosOffset = Vector3.Transform(clamped, BoundsMat);
    }

    /// <summary>Turns toward the hero, once the angle has moved enough to matter.</summary>
    public void CalAngle()
    {
        if (Owner is not { } owner)
            return;

        CurRot = LookAngle(TargetPos - owner.PosOffset, CurRot);
        owner.RotOffset += CurRot;
    }

    /// <summary>Outlines the box, for a developer's eyes.</summary>
    public override void OnDrawGizmos()
    {
        var forward = Vector3.TransformNormal(Vector3.UnitZ, BoundsMat);
        Debug.DrawWireBox(BoundsMat.Translation, CamBound.Center, forward, CamBound.Size, BoundColor);
    }

    /// <summary>The turn, in degrees from 0 to 360, that looks along a direction; the old one when it barely moved.</summary>
    public static Vector3 LookAngle(Vector3 direction, Vector3 current)
    {
        var look = direction.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.LookRotation(direction);
        var euler = look.EulerAngles;
        if (Vector3.Distance(euler, current) < AngleStep)
            return current with { Z = 0 };

        return new Vector3(euler.X, euler.Y, 0);
    }

    private static Matrix4x4 Inverse(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
