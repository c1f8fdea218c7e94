/*
 * Builds tweens that change a transform, through Tweens.To or Tweens.From. The starting state is
 * read when the tween begins, after any delay, and not when the method is called. SetTarget lets
 * Tweens.Kill and Tweens.IsTweening find the tween by its transform. A shake notes a list of
 * points from ShakePoints once, so its loops repeat the same jolts, and PointAt walks along that
 * list.
 */
namespace Aldmere.Engine;

/// <summary>Tweens of a transform, which is also their target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween MoveTo(Vector3 position, float duration) =>
            Tweens
                .To(() => transform.Position, value => transform.Position = value, position, duration)
                .SetTarget(transform);

        public Tween MoveLocalTo(Vector3 position, float duration) =>
            Tweens
                .To(() => transform.LocalPosition, value => transform.LocalPosition = value, position, duration)
                .SetTarget(transform);

        public Tween ScaleTo(Vector3 scale, float duration) =>
            Tweens
                .To(() => transform.LocalScale, value => transform.LocalScale = value, scale, duration)
                .SetTarget(transform);

        /// <summary>Turns the shortest way to Euler angles.</summary>
        public Tween RotateTo(Vector3 angles, float duration) =>
            Tweens
                .To(
                    () => transform.Rotation,
                    value => transform.Rotation = value,
                    Quaternion.Euler(angles),
                    duration,
                    Quaternion.Slerp
                )
                .SetTarget(transform);

        /// <inheritdoc cref="RotateTo"/>
        public Tween RotateLocalTo(Vector3 angles, float duration) =>
            Tweens
                .To(
                    () => transform.LocalRotation,
                    value => transform.LocalRotation = value,
                    Quaternion.Euler(angles),
                    duration,
                    Quaternion.Slerp
                )
                .SetTarget(transform);

        /// <summary>Jolts the local position to and fro in its x-y plane, and ends where it began.</summary>
        /// <param name="vibrato">Jolts a second.</param>
        /// <param name="randomness">How many degrees a jolt may stray from straight back.</param>
        public Tween ShakePosition(
            float duration,
            float strength = 1,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        )
        {
            // With a single jolt both points would be the resting place and nothing would move,
            // hence at least 2. At 10 a second, 0.5 seconds gives 5 jolts and so 6 points.
            int jolts = Math.Max(2, (int)(vibrato * duration));
            return Tweens
                .From(
                    () => ShakePoints(transform.LocalPosition, jolts, strength, randomness, fadeOut),
                    (points, t) => transform.LocalPosition = PointAt(points, t * jolts),
                    duration
                )
                .SetEase(Ease.Linear)
                .SetTarget(transform);
        }
    }

    private static Vector3[] ShakePoints(Vector3 rest, int jolts, float strength, float randomness, bool fadeOut)
    {
        // The first and last points stay at rest. Those between are offset from rest rather than
        // from one another, so the jolts don't add up to a drift.
        Vector3[] points = [.. Enumerable.Repeat(rest, jolts + 1)];
        float angle = Rng.Range(0f, 360f);
        for (int index = 1; index < jolts; index++)
        {
            // With 5 jolts, a strength of 1 and fading, the four moved points reach 1, 0.8, 0.6
            // and 0.4.
            float reach = fadeOut ? strength * (1 - ((index - 1f) / jolts)) : strength;
            points[index] += Quaternion.Euler(0, 0, angle) * Vector3.UnitX * reach;
            angle += 180 + Rng.Range(-randomness, randomness);
        }

        return points;
    }

    private static Vector3 PointAt(Vector3[] points, float index)
    {
        // The clamp leaves a next point to blend with: at the end of 5 jolts, an index of 5 gives
        // 4 here and a share of 1, which is the last point.
        int before = Math.Clamp((int)index, 0, points.Length - 2);
        return Vector3.Lerp(points[before], points[before + 1], index - before);
    }
}
