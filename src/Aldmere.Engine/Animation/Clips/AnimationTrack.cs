namespace Aldmere.Engine;

/// <summary>A value at a time: a number, a flag, a vector, a colour or a rotation, by how many parts it uses.</summary>
public readonly record struct AnimationKey(float Time, float X, float Y = 0, float Z = 0, float W = 0)
{
    public Vector4 Value => new(X, Y, Z, W);

    public static AnimationKey Of(float time, Vector4 value) => new(time, value.X, value.Y, value.Z, value.W);
}

/// <summary>How a track gets from one key to the next.</summary>
public enum Interpolation
{
    Linear,

    /// <summary>Slowly out of each key and slowly into the next.</summary>
    Smooth,
    Step,
}

/// <summary>The course of one member of one node through a clip.</summary>
/// <param name="member">
/// A member of the transform (<c>LocalPosition</c>), <c>Active</c>, a member of a component (<c>Label.Alpha</c>), or
/// a property of a renderer's material (<c>MeshRenderer._Color</c>).
/// </param>
/// <param name="keys">At least one key.</param>
/// <param name="node">The name of an object at any depth under the player; empty for the player's own.</param>
public sealed class AnimationTrack(string member, AnimationKey[] keys, string node = "")
{
    private readonly AnimationKey[] keys =
        keys.Length > 0
            ? [.. keys.OrderBy(key => key.Time)]
            : throw new ArgumentException("A track needs a key.", nameof(keys));

    public string Node => node;

    public string Member => member;

    public Interpolation Interpolation { get; set; }

    public float EndTime => keys[^1].Time;

    internal bool IsRotation { get; } = member == nameof(Transform.LocalRotation);

    public Vector4 Sample(float time)
    {
        var next = FirstKeyAfter(time);
        if (next == 0 || next == keys.Length || Interpolation == Interpolation.Step)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var share = (time - from.Time) / (to.Time - from.Time);
        return Blend(
            from.Value,
            to.Value,
            Interpolation == Interpolation.Smooth ? Mathf.SmoothStep(0, 1, share) : share,
            IsRotation
        );
    }

    internal static Vector4 Blend(Vector4 from, Vector4 to, float share, bool isRotation) =>
        isRotation
            ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), share).AsVector4()
            : Vector4.Lerp(from, to, share);

    private int FirstKeyAfter(float time)
    {
        var (low, high) = (0, keys.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }

        return low;
    }
}
