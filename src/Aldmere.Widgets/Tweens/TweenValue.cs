namespace Aldmere.Widgets;

/// <summary>Animates a number, and with it the progress bar on its object when there is one.</summary>
public class TweenValue() : ValueTweener<float>(0f)
{
    private float number;

    /// <summary>Told every new value.</summary>
    public Action<float>? OnChange { get; set; }

    public override float Value
    {
        get => GetComponent<ProgressBar>()?.Value ?? number;
        set
        {
            number = value;
            GetComponent<ProgressBar>()?.Value = value;
            OnChange?.Invoke(value);
        }
    }

    public static TweenValue Begin(GameObject target, float duration, float to) =>
        BeginToward<TweenValue>(target, duration, to);

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
