namespace Aldmere.Widgets;

/// <summary>Animates its object's local Euler angles, so it can turn through a full circle.</summary>
public class TweenRotation() : ValueTweener<Vector3>(Vector3.Zero)
{
    public override Vector3 Value
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public static TweenRotation Begin(GameObject target, float duration, Vector3 to) =>
        BeginToward<TweenRotation>(target, duration, to);

    protected override Vector3 Blend(float factor) => Vector3.LerpUnclamped(From, To, factor);
}
