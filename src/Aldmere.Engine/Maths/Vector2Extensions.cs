/*
 * Adds directions, lengths, interpolation and angles to Vector2. Where a rule has an edge case, as
 * in normalising, stepping, clamping or comparing, the vector is lifted to 3D with z at 0, the
 * Vector3 member does the work and XY takes the result back. A change to those Vector3 members
 * therefore changes the 2D results too.
 */
namespace Aldmere.Engine;

/// <summary>What the game needs of a 2D vector beyond the framework's; the rules are those of 3D vectors.</summary>
public static class Vector2Extensions
{
    extension(Vector2 vector)
    {
        public static Vector2 Up => Vector2.UnitY;

        public static Vector2 Down => new(0, -1);

        public static Vector2 Right => Vector2.UnitX;

        public static Vector2 Left => new(-1, 0);

        public float Magnitude => vector.Length();

        // Needs no square root; compare it with a squared distance, such as 25 for a reach of 5.
        public float SqrMagnitude => vector.LengthSquared();

        public Vector2 Normalized => vector.ToVector3().Normalized.XY;

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) =>
            Vector2.LerpUnclamped(from, to, Mathf.Clamp01(t));

        public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
            Vector3.MoveTowards(current.ToVector3(), target.ToVector3(), maxStep).XY;

        public static Vector2 ClampMagnitude(Vector2 value, float maxLength) =>
            Vector3.ClampMagnitude(value.ToVector3(), maxLength).XY;

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.ToVector3(), to.ToVector3());

        // The z axis is the normal of the plane both vectors lie in, so it settles the sign.
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(from.ToVector3(), to.ToVector3(), Vector3.UnitZ);

        public bool Approximately(Vector2 other) => vector.ToVector3().Approximately(other.ToVector3());

        public Vector3 ToVector3(float z = 0) => new(vector, z);
    }
}
