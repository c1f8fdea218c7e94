namespace Aldmere.Engine;

/// <summary>A value over time: cubic between its keys, and constant before the first and after the last.</summary>
[Cloned]
public sealed class AnimationCurve(params Keyframe[] keys)
{
    public AnimationCurve()
        : this([]) { }

    /// <summary>The keys in order of time.</summary>
    public Keyframe[] Keys
    {
        get;
        set => field = [.. value.OrderBy(key => key.Time)];
    } = [.. keys.OrderBy(key => key.Time)];

    public int Length => Keys.Length;

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = startTime == endTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    public float Evaluate(float time)
    {
        if (Keys.Length == 0)
            return 0;

        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (int index = 1; index < Keys.Length; index++)
        {
            if (time < Keys[index].Time)
                return Between(Keys[index - 1], Keys[index], time);
        }

        return Keys[^1].Value;
    }

    private static float Between(Keyframe from, Keyframe to, float time)
    {
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bend = (from.OutTangent * (1 - t)) - (to.InTangent * t);
        return Mathf.SmoothStep(from.Value, to.Value, t) + (bend * span * t * (1 - t));
    }
}

/// <summary>A point of a curve, with the slopes at which it arrives and leaves. An infinite slope holds.</summary>
public record struct Keyframe(float Time, float Value, float InTangent = 0, float OutTangent = 0);
