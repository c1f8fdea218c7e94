namespace Aldmere.Engine;

/// <summary>The shapes that a tween's progress can take.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

/// <summary>Turns a share of time into a share of the way.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The curves that start gently, in the order of <see cref="Ease"/>; the others mirror them.</summary>
    private static readonly Func<float, float>[] InCurves =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => MathF.Pow(t, 4),
        t => MathF.Pow(t, 5),
        Exponential,
        t => 1 - MathF.Sqrt(1 - (t * t)),
        t => Exponential(t) * MathF.Cos((1 - t) * MathF.Tau / 0.3f),
        t => t * t * (((Overshoot + 1) * t) - Overshoot),
        t => 1 - Bounce(1 - t),
    ];

    /// <summary>Exactly 0 at the start and 1 at the end; some eases leave that range in between.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Mathf.Clamp01(t);

        var (family, form) = Math.DivRem(ease - Ease.InSine, Ease.InQuad - Ease.InSine);
        var curve = InCurves[family];
        return (Ease.InSine + form) switch
        {
            Ease.InSine => curve(t),
            Ease.OutSine => 1 - curve(1 - t),
            _ => t < 0.5f ? curve(2 * t) / 2 : 1 - (curve(2 - (2 * t)) / 2),
        };
    }

    private static float Exponential(float t) => MathF.Pow(2, 10 * (t - 1));

    /// <summary>A fall and three rebounds, each half as long and a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        float time = t * 2.75f;
        var (peakTime, halfLength) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - (halfLength * halfLength) + ((time - peakTime) * (time - peakTime));
    }
}
