namespace Aldmere.Widgets;

/// <summary>A tween of one value between <see cref="From"/> and <see cref="To"/>.</summary>
public abstract class ValueTweener<T>(T initial) : Tweener
    where T : struct
{
    public T From { get; set; } = initial;

    public T To { get; set; } = initial;

    /// <summary>The animated value itself, read from and written to whatever the tween drives.</summary>
    public abstract T Value { get; set; }

    /// <summary>Starts the object's tween of a type from the current value toward a new one.</summary>
    protected static TTween BeginToward<TTween>(GameObject target, float duration, T to)
        where TTween : ValueTweener<T>
    {
        TTween tween = Begin<TTween>(target, duration);
        tween.From = tween.Value;
        tween.To = to;
        tween.FinishIfInstant();
        return tween;
    }

    protected abstract T Blend(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Blend(factor);
}
