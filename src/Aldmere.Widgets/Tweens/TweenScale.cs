/*
 * Blends each axis of the local scale between From and To.
 */
namespace Aldmere.Widgets;

/// <summary>Animates its object's local scale.</summary>
public class TweenScale() : ValueTweener<Vector3>(Vector3.One)
{
    public override Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(GameObject target, float duration, Vector3 to) =>
        BeginToward<TweenScale>(target, duration, to);

    /// <summary>
    /// Unclamped, so a factor of 1.1 from 1 to 2 gives 2.1.
    /// </summary>
    protected override Vector3 Blend(float factor) => Vector3.LerpUnclamped(From, To, factor);
}
