namespace Aldmere.Widgets;

/// <summary>Animates the field of view of the camera on its object.</summary>
public class TweenFieldOfView() : ValueTweener<float>(45f)
{
    public override float Value
    {
        get => GetComponent<Camera>()?.FieldOfView ?? From;
        set => GetComponent<Camera>()?.FieldOfView = value;
    }

    public static TweenFieldOfView Begin(GameObject target, float duration, float to) =>
        BeginToward<TweenFieldOfView>(target, duration, to);

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
