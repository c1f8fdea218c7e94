using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>An object's place in its tree and in the world: y is up, +z is forward, angles are in degrees.</summary>
public sealed partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private WorldPose world;
    private bool isStale = true;

    internal Transform() { }

    /// <summary>Raised at the first change of the world pose since it was last read.</summary>
    internal event Action? Invalidated;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    /// <summary>The rotation relative to the parent. An all-zero quaternion counts as none.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => World.Matrix.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => World.Rotation;
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along the object's own axes in the world; approximate where parents shear it.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var unrotated = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new Vector3(unrotated.M11, unrotated.M22, unrotated.M33);
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;

    public Vector3 Up => Rotation * Vector3.UnitY;

    /// <summary>The matrix for <c>Vector3.Transform(point, matrix)</c> from local to world space.</summary>
    public Matrix4x4 LocalToWorld => World.Matrix;

    /// <summary>A number that differs whenever the world pose has changed, for whoever caches from it.</summary>
    public int Version => World.Version;

    private ref readonly WorldPose World
    {
        get
        {
            if (isStale)
                RefreshWorld();

            return ref world;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Puts the object at its parent's origin, unrotated and unscaled.</summary>
    public void ResetLocalPose()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, World.Matrix);

    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = parent?.InverseTransformPoint(point) ?? point;
        return DivideByScale(Quaternion.Conjugate(localRotation) * (inParent - localPosition), localScale);
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    public void Rotate(Vector3 eulerAngles, Space space = Space.Self) => Turn(Quaternion.Euler(eulerAngles), space);

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Turn(Quaternion.Euler(x, y, z), space);

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        Turn(Quaternion.AngleAxis(degrees, axis), space);

    /// <summary>Faces a point; one at the object's own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.Approximately(Position))
            Rotation = Quaternion.LookRotation(point - Position, up ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    internal void TakeWorldPoseOf(Transform other) => SetWorldPose(other.Position, other.Rotation, other.LossyScale);

    internal override void DestroyNow() => EngineLog.Error($"The transform of {Name} goes only with its object.");

    private static Vector3 DivideByScale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPositionAndRotation(position, rotation);
        LocalScale = Vector3.One;
        LocalScale = DivideByScale(scale, LossyScale);
    }

    private void Turn(Quaternion turn, Space space)
    {
        if (space == Space.Self)
            LocalRotation *= turn;
        else
            Rotation = turn * Rotation;
    }

    private void Change<T>(ref T part, T value)
        where T : struct, IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkChanged();
        Invalidate();
    }

    private void Invalidate()
    {
        // Whatever lies under a stale transform is stale already.
        if (isStale)
            return;

        isStale = true;
        Invalidated?.Invoke();
        foreach (var child in CollectionsMarshal.AsSpan(children))
            child.Invalidate();
    }

    private void RefreshWorld()
    {
        var local = Matrix4x4.TRS(localPosition, localRotation, localScale);
        world.Matrix = parent is null ? local : local * parent.World.Matrix;
        world.Rotation = parent is null ? localRotation : parent.world.Rotation * localRotation;
        world.Version++;
        isStale = false;
    }

    private struct WorldPose
    {
        public Matrix4x4 Matrix;
        public Quaternion Rotation;
        public int Version;
    }
}

/// <summary>The axes along which a move or a turn is given.</summary>
public enum Space
{
    World,
    Self,
}
