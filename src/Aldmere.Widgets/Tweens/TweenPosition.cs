/*
 * Moves its object between From and To, both taken in the space that WorldSpace selects.
 */
namespace Aldmere.Widgets;

/// <summary>Animates its object's position.</summary>
public class TweenPosition() : ValueTweener<Vector3>(Vector3.Zero)
{
    public bool WorldSpace { get; set; }

    public override Vector3 Value
    {
        get => WorldSpace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (WorldSpace)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    public static TweenPosition Begin(GameObject target, float duration, Vector3 to) =>
        BeginToward<TweenPosition>(target, duration, to);

    /// <summary>
    /// Unclamped, so a factor outside 0 to 1 passes the ends: from 0 to 10, -0.1 gives -1.
    /// </summary>
    protected override Vector3 Blend(float factor) => Vector3.LerpUnclamped(From, To, factor);
}
