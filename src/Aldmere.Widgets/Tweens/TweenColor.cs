namespace Aldmere.Widgets;

/// <summary>Animates the colour of the widget or renderer on its object, or else of the first widget below.</summary>
public class TweenColor() : ValueTweener<Color>(Color.White)
{
    public override Color Value
    {
        get => TweenTint.Read(GameObject);
        set => TweenTint.Write(GameObject, value);
    }

    public static TweenColor Begin(GameObject target, float duration, Color to) =>
        BeginToward<TweenColor>(target, duration, to);

    protected override Color Blend(float factor) => Color.Lerp(From, To, factor);
}
