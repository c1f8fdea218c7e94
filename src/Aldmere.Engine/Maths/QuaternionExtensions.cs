namespace Aldmere.Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, b applies first; <c>rotation * vector</c> turns a vector.</summary>
public static class QuaternionExtensions
{
    private const float PoleSine = 0.999999f;
    private const float UnitSlack = 1e-6f;

    extension(Quaternion rotation)
    {
        /// <summary>The rotation at length 1; the all-zero default becomes the identity.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() switch
            {
                > 1 - UnitSlack and < 1 + UnitSlack => rotation,
                > UnitSlack and var squared => rotation * (1 / MathF.Sqrt(squared)),
                _ => Quaternion.Identity,
            };

        /// <summary>The angles about x, y and z, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var axes = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                float pitch = MathF.Atan2(-axes.M32, float.Hypot(axes.M31, axes.M33));

                // Looking straight up or down, yaw and roll turn about the same line; all of it is told as yaw.
                bool isAtPole = MathF.Abs(axes.M32) > PoleSine;
                float yaw = isAtPole ? MathF.Atan2(-axes.M13, axes.M11) : MathF.Atan2(axes.M31, axes.M33);
                float roll = isAtPole ? 0 : MathF.Atan2(axes.M12, axes.M22);
                return new Vector3(ToPositiveDegrees(pitch), ToPositiveDegrees(yaw), ToPositiveDegrees(roll));
            }
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector)
        {
            // This form leaves the height of a vector exactly as it is under a turn about y.
            var axis = new Vector3(turn.X, turn.Y, turn.Z);
            var twist = 2 * Vector3.Cross(axis, vector);
            return vector + (turn.W * twist) + Vector3.Cross(axis, twist);
        }

        /// <summary>Turns about z, then x, then y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Mathf.Deg2Rad).Normalized;

        /// <summary>The rotation that faces a direction; the identity for a zero one.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            forward = forward.Normalized;
            var right = Vector3.Cross(up ?? Vector3.UnitY, forward).Normalized;
            if (right.Approximately(default))
                return Quaternion.FromToRotation(Vector3.UnitZ, forward);

            var axes = Matrix4x4.Create(
                new Vector4(right, 0),
                new(Vector3.Cross(forward, right), 0),
                new(forward, 0),
                Vector4.UnitW
            );
            return Quaternion.CreateFromRotationMatrix(axes);
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized);
            if (axis.Approximately(default))
                axis = Vector3.ProjectOnPlane(Vector3.UnitY, from);

            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis.Approximately(default) ? Vector3.UnitX : axis);
        }

        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from.Normalized) * to.Normalized;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Mathf.Rad2Deg;
        }

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from.Normalized, to.Normalized, Mathf.Clamp01(t)).Normalized;

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from.Normalized, to.Normalized, Mathf.Clamp01(t));

        public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
            Quaternion.Angle(from, to) is > 0 and var angle
                ? Quaternion.SlerpClamped(from, to, maxDegrees / angle)
                : to;

        public bool Approximately(Quaternion other) =>
            MathF.Abs(Quaternion.Dot(rotation.Normalized, other.Normalized)) > 1 - UnitSlack;
    }

    private static float ToPositiveDegrees(float radians)
    {
        const float Noise = 1e-4f;
        float degrees = radians * Mathf.Rad2Deg;
        return degrees < -Noise ? degrees + 360 : Math.Max(degrees, 0);
    }
}
