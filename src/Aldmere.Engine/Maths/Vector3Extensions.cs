/*
 * Adds directions, blending, angles, projections and damped following to Vector3 as extension
 * members. They hold no state of their own; SmoothDamp reads the frame time and updates a velocity
 * that its caller must keep from one frame to the next. NegligibleLength is the shared limit for
 * having a direction: Normalized gives zero at or below it, so the projections built on it do not
 * divide by a zero length.
 */
namespace Aldmere.Engine;

/// <summary>What the game needs of a 3D vector beyond the framework's. Angles are in degrees.</summary>
public static class Vector3Extensions
{
    /// <summary>A vector no longer than this has no direction.</summary>
    internal const float NegligibleLength = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1, 0, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0, 0, -1);

        public float Magnitude => vector.Length();

        public float SqrMagnitude => vector.LengthSquared();

        /// <summary>The vector at length 1, or zero if it is too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is > NegligibleLength and var length ? vector / length : default;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) =>
            Vector3.LerpUnclamped(from, to, Mathf.Clamp01(t));

        public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

        /// <summary>Turns one direction into another along an arc, blending their lengths.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
        {
            // A zero vector has no direction to turn from or to, so the blend goes straight.
            if (from.Approximately(default) || to.Approximately(default))
                return Vector3.LerpClamped(from, to, t);

            // Direction and length are blended apart. From (2, 0, 0) to (0, 4, 0) at t = 0.5 the
            // turn is 45 degrees and the length 3, about (2.12, 2.12, 0).
            var turn = Quaternion.SlerpClamped(Quaternion.Identity, Quaternion.FromToRotation(from, to), t);
            return turn * from.Normalized * Mathf.Lerp(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
        {
            float distance = Vector3.Distance(current, target);
            // The test for zero matters when maxStep is negative, which moves away from the
            // target: at the target itself it would divide zero by zero.
            return distance == 0 || distance <= maxStep ? target : current + ((target - current) / distance * maxStep);
        }

        public static Vector3 ClampMagnitude(Vector3 value, float maxLength) =>
            value.Length() > maxLength ? value.Normalized * maxLength : value;

        // Both arguments grow with the two lengths alike, so nothing needs normalising, and the
        // result lies from 0 to 180. Adding 0f turns a negative zero into a positive one;
        // otherwise a zero vector could give 180 instead of 0.
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Mathf.Rad2Deg;

        // Positive when the cross product points along the axis: from +x to +y is 90 about +z and
        // -90 about -z.
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Mathf.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.Normalized * Vector3.Dot(value, onto.Normalized);

        // A normal without a direction projects to zero, which leaves the value unchanged.
        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>Follows a target for one frame like a critically damped spring.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float maxSpeed = Mathf.Infinity
        )
        {
            // Keeps the division below finite, and keeps an infinite maxSpeed times smoothTime
            // from becoming NaN.
            smoothTime = Math.Max(smoothTime, 1e-4f);
            float stiffness = 2 / smoothTime;
            float decay = MathF.Exp(-stiffness * Time.DeltaTime);
            // Limiting the offset limits the speed; current - offset then serves as a nearer
            // target for this frame.
            var offset = Vector3.ClampMagnitude(current - target, maxSpeed * smoothTime);
            var drift = (velocity + (stiffness * offset)) * Time.DeltaTime;
            var next = current - offset + ((offset + drift) * decay);
            // Positive when the step ends beyond the real target: from 0 towards 10, a next of
            // 10.5 gives 10 * 0.5. The result then stops on the target with no velocity.
            bool overshoots = Vector3.Dot(target - current, next - target) > 0;
            velocity = overshoots ? Vector3.Zero : (velocity - (stiffness * drift)) * decay;
            return overshoots ? target : next;
        }

        /// <summary>Equality as the game means it: closer than a hundred-thousandth.</summary>
        public bool Approximately(Vector3 other) =>
            Vector3.DistanceSquared(vector, other) < NegligibleLength * NegligibleLength;

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };
    }
}
