namespace Aldmere.Widgets;

/// <summary>The shapes behind <see cref="TweenMethod"/>.</summary>
internal static class TweenEasing
{
    private const float QuarterTurn = MathF.PI / 2f;

    /// <summary>How far a back-in ease draws back before it goes: about a tenth of the way, at a third of the time.</summary>
    private const float BackOvershoot = 1.70158f;

    public static float Apply(TweenMethod method, float t) =>
        method switch
        {
            _ when t is <= 0f or >= 1f => t,
            TweenMethod.EaseIn => 1f - MathF.Cos(QuarterTurn * t),
            TweenMethod.EaseOut => MathF.Sin(QuarterTurn * t),
            TweenMethod.EaseInOut => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            TweenMethod.BounceIn => Bounce(t),
            TweenMethod.BounceOut => 1f - Bounce(1f - t),
            TweenMethod.BackIn => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
            _ => t,
        };

    /// <summary>A ball that falls onto 1 and hops three times, each hop half as long as the last.</summary>
    private static float Bounce(float t)
    {
        const float FallTime = 4f / 11f;
        if (t < FallTime)
            return t * t / (FallTime * FallTime);

        float time = (t / FallTime) - 1f;
        float hop = 1f;
        while (time > hop && hop > 0.25f)
        {
            time -= hop;
            hop /= 2f;
        }

        return 1f - (time * (hop - time));
    }
}
