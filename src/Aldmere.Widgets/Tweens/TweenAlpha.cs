namespace Aldmere.Widgets;

/// <summary>
/// Fades the widget or panel on its object; failing that its renderer, or else the first widget below.
/// </summary>
public class TweenAlpha() : ValueTweener<float>(1f)
{
    public override float Value
    {
        get => GetComponent<UIRect>()?.Alpha ?? TweenTint.Read(GameObject).A;
        set
        {
            if (GetComponent<UIRect>() is { } rect)
                rect.Alpha = value;
            else
                TweenTint.Write(GameObject, TweenTint.Read(GameObject) with { A = value });
        }
    }

    public static TweenAlpha Begin(GameObject target, float duration, float to) =>
        BeginToward<TweenAlpha>(target, duration, to);

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
