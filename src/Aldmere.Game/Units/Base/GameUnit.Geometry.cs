namespace Aldmere;

public partial class GameUnit
{
    private const float DefaultRadius = 0.5f;
    private const float FullTurn = 360;

    [NotCloned]
    private readonly Dictionary<string, Transform> TransCacheMap = [];

    public Vector3 GetPosition() => this.OrNull() is null ? Vector3.Zero : Transform.Position;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    /// <summary>The centre of the unit's sphere collider, else of its first capsule, else its position.</summary>
    public Vector3 GetCenterPosition()
    {
        if (GetComponent<SphereCollider>().OrNull() is { } sphere)
            return sphere.Bounds.Center;

        if (GetComponentInChildren<CapsuleCollider>().OrNull() is { } capsule)
            return capsule.Bounds.Center;

        return GetPosition();
    }

    public float GetRadius() =>
        GetComponentInChildren<Collider>().OrNull() is { } collider ? collider.Bounds.Size.X / 2 : DefaultRadius;

    public void SetScale(float value) => Transform.LocalScale = new Vector3(value);

    public void SetScale(Vector3 value) => Transform.LocalScale = value;

    public Vector3 GetForward() => Transform.Forward;

    public Quaternion GetRotation() => Transform.Rotation;

    public Vector3 GetEulerRotation()
    {
        var euler = Transform.EulerAngles;
        return new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));
    }

    /// <summary>Looks along a direction; a zero one keeps the rotation.</summary>
    public void SetRotation(Vector3 dir)
    {
        if (dir.LengthSquared() < ZeroSquaredLength)
            return;

        Transform.Rotation = Quaternion.LookRotation(dir);
    }

    public void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>An absolute turn about the vertical axis.</summary>
    public void SetRotation(float degrees) => Transform.Rotation = Quaternion.Euler(0, degrees, 0);

    public void SetAddRotation(Vector3 euler) => Transform.LocalRotation *= Quaternion.Euler(euler);

    public void SetRotationToPos(Vector3 pos) => SetRotation(GetDiff(pos));

    public void SetRotationToDirWithSmooth(Vector3 dir, float multiple)
    {
        var from = Quaternion.LookRotation(GetForward());
        var to = Quaternion.LookRotation(dir);
        Transform.Rotation = Quaternion.SlerpClamped(from, to, DeltaTime() * multiple);
    }

    public float GetDistance(Vector3 position) => GetDistanceFromOffset(GetDiff(position));

    public float GetHeightDistance(Vector3 position) => MathF.Abs(position.Y - GetPosition().Y);

    public static float GetDistanceFromOffset(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();

    public Vector3 GetDiff(Vector3 position)
    {
        var own = GetPosition();
        return new Vector3(position.X - own.X, 0, position.Z - own.Z);
    }

    public Vector3 GetDirFromPos(Vector3 position) => GetDiff(position);

    /// <summary>The angle between the forward direction and the flat way to a point; 0 when there is no way.</summary>
    public float GetBetweenAngle(Vector3 position)
    {
        var angle = Vector3.Angle(GetForward(), GetDiff(position));
        return float.IsFinite(angle) ? angle : 0;
    }

    public bool IsFront(Vector3 position) => GetBetweenAngle(position) <= 90;

    /// <summary>The target lies behind the pivot's facing; beside it counts only when asked.</summary>
    public static bool IsBehind(Transform target, Transform pivot, bool includeRightNext)
    {
        var dot = Vector3.Dot(pivot.Forward, target.Position - pivot.Position);
        return includeRightNext ? dot <= 0 : dot < 0;
    }

    public static bool IsBehind(GameUnit target, GameUnit pivot, bool includeRightNext) =>
        IsBehind(target.Transform, pivot.Transform, includeRightNext);

    /// <summary>Forgets the nodes found so far, for a body whose skeleton is about to change.</summary>
    public void ForgetTransforms() => TransCacheMap.Clear();

    /// <summary>A node of the unit by exact name, remembered once found.</summary>
    public Transform? FindTransform(string name, bool error = true)
    {
        if (TransCacheMap.TryGetValue(name, out var cached))
        {
            if (cached.OrNull() is not null)
                return cached;

            TransCacheMap.Remove(name);
        }

        var found = Transform.FindDescendant(name);
        if (found is not null)
            TransCacheMap[name] = found;

        return found;
    }

    private static float Wrap(float degrees) => ((degrees % FullTurn) + FullTurn) % FullTurn;
}
