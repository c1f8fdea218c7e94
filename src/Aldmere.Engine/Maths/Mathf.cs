/*
 * Gathers stateless scalar helpers, partly thin wrappers over MathF and partly interpolation,
 * stepping and wrapping built on one another. Clamp is the base of much of it: Clamp01 limits the
 * interpolations, and the inverse sine and cosine and Repeat use it to absorb rounding. SmoothDamp
 * alone hands its work to the Vector3 version, and its caller keeps the velocity between calls.
 */
namespace Aldmere.Engine;

/// <summary>Single-precision maths for games. Interpolation clamps unless its name says otherwise.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = PI / 180;
    public const float Rad2Deg = 180 / PI;
    /// <summary>
    /// The smallest positive float, not the rounding error near 1, so it is far too small to serve
    /// alone as a tolerance for ordinary values.
    /// </summary>
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;

    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>
    /// Throws OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static int Abs(int value) => Math.Abs(value);

    public static T Min<T>(T left, T right)
        where T : INumber<T> => T.Min(left, right);

    public static T Max<T>(T left, T right)
        where T : INumber<T> => T.Max(left, right);

    /// <summary>Clamps without complaint when the limits cross: the lower one is tested first.</summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>1 for zero and above, else -1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    public static float Sqrt(float value) => MathF.Sqrt(value);

    public static float Pow(float value, float power) => MathF.Pow(value, power);

    public static float Sin(float radians) => MathF.Sin(radians);

    public static float Cos(float radians) => MathF.Cos(radians);

    public static float Tan(float radians) => MathF.Tan(radians);

    /// <summary>
    /// Rounding can push a cosine just past 1, for which MathF.Acos would give NaN; the clamp turns
    /// that into an angle of 0.
    /// </summary>
    public static float Acos(float value) => MathF.Acos(Clamp(value, -1, 1));

    public static float Asin(float value) => MathF.Asin(Clamp(value, -1, 1));

    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    public static float Floor(float value) => MathF.Floor(value);

    public static float Ceil(float value) => MathF.Ceiling(value);

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static float Round(float value) => MathF.Round(value);

    /// <summary>
    /// Goes down for negatives too, where a bare cast would go towards zero: -0.5 gives -1.
    /// </summary>
    public static int FloorToInt(float value) => (int)Floor(value);

    public static int CeilToInt(float value) => (int)Ceil(value);

    /// <inheritdoc cref="Round"/>
    public static int RoundToInt(float value) => (int)Round(value);

    /// <summary>
    /// The tolerance grows with the larger value: about 0.001 at 1000. Near zero it all but
    /// vanishes, so 0 and 1e-7 count as different; the Epsilon term lets 0 equal 0 under the strict
    /// comparison.
    /// </summary>
    public static bool Approximately(float left, float right) =>
        Abs(right - left) < Max(1e-6f * Max(Abs(left), Abs(right)), Epsilon * 8);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + ((to - from) * t);

    /// <summary>
    /// Works for a falling range as well: from 10 to 0, a value of 2.5 gives -7.5 / -10 = 0.75. An
    /// empty range gives 0 and avoids dividing by zero.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - (2 * t)));
    }

    /// <summary>
    /// Returns the target itself once it is within a step, so it neither overshoots nor jitters: 8
    /// towards 10 by 3 gives 10. A negative step moves away.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        Abs(target - current) <= maxStep ? target : current + (Sign(target - current) * maxStep);

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) => Clamp(value - (Floor(value / length) * length), 0, length);

    /// <summary>
    /// Folds a cycle of twice the length: for length 3, a value of 4 gives 3 - |4 - 3| = 2. A
    /// length of 0 gives NaN.
    /// </summary>
    public static float PingPong(float value, float length) => length - Abs(Repeat(value, length * 2) - length);

    /// <summary>Follows a target for one frame like a spring that does not overshoot.</summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float maxSpeed = Infinity
    )
    {
        var speed = new Vector3(velocity, 0, 0);
        var next = Vector3.SmoothDamp(new(current, 0, 0), new(target, 0, 0), ref speed, smoothTime, maxSpeed);
        velocity = speed.X;
        return next.X;
    }
}
