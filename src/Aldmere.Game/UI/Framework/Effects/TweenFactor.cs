/*
 * Blends between two numbers as the tween advances and keeps the latest result for readers to poll
 * through the factor property.
 */
namespace Aldmere;

/// <summary>Animates a bare number, which counters and gauges read each frame.</summary>
public class TweenFactor : Tweener
{
    public float from;
    public float to;
    private float currentFactor;

    public float factor => currentFactor;

    public static TweenFactor Begin(GameObject go, float duration, float from, float to)
    {
        var tween = Begin<TweenFactor>(go, duration);
        tween.from = from;
        tween.to = to;
        // Readers get the starting value even before the first update.
        tween.currentFactor = from;
        tween.FinishIfInstant();
        return tween;
    }

    public static TweenFactor Begin(
        GameObject go,
        float duration,
        float from,
        float to,
        TweenMethod method,
        TweenStyle style
    )
    {
        var tween = Begin(go, duration, from, to);
        tween.Method = method;
        tween.Style = style;
        return tween;
    }

    /// <summary>
    /// The parameter is the tween's progress and hides the property: from 10 to 20 at 0.25 gives
    /// 12.5.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) =>
        currentFactor = ((1 - factor) * from) + (to * factor);
}
