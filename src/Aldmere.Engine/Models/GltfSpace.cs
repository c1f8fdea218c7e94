namespace Aldmere.Engine;

/// <summary>
/// Converts between glTF and the engine. Mirroring x keeps a model's front at +z; each step undoes itself.
/// </summary>
public static class GltfSpace
{
    private static readonly Matrix4x4 Mirroring = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Mirror(Vector3 vector) => vector with { X = -vector.X };

    public static Quaternion Mirror(Quaternion rotation) => rotation with { Y = -rotation.Y, Z = -rotation.Z };

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => Mirroring * matrix * Mirroring;

    public static Vector2 FlipUv(Vector2 uv) => uv with { Y = 1 - uv.Y };

    /// <summary>glTF holds colours as amounts of light; the engine holds them as a screen shows them.</summary>
    public static Color ToScreenColor(Vector4 light)
    {
        return new(Encode(light.X), Encode(light.Y), Encode(light.Z), light.W);

        static float Encode(float value) =>
            value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;
    }

    /// <summary>The reverse of <see cref="ToScreenColor"/>, for writing glTF.</summary>
    public static Vector4 ToLight(Color color)
    {
        return new(Decode(color.R), Decode(color.G), Decode(color.B), color.A);

        static float Decode(float value) =>
            value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }
}
