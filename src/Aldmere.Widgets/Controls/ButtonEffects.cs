namespace Aldmere.Widgets;

/// <summary>Something that changes a control's look while it is hovered or pressed.</summary>
public interface IButtonEffect
{
    /// <summary>Returns to the resting look at once, as a recycled row must.</summary>
    void ResetEffect();
}

/// <summary>Tweens a transform between its resting value and one for hover and one for press.</summary>
public abstract class ButtonMotion<TTween>(Vector3 hover, Vector3 pressed)
    : Behaviour,
        IHoverHandler,
        IPressHandler,
        IButtonEffect
    where TTween : ValueTweener<Vector3>
{
    private Vector3? rest;

    /// <summary>What moves; by default the control itself.</summary>
    public Transform? TweenTarget { get; set; }

    public Vector3 Hover { get; set; } = hover;

    public Vector3 Pressed { get; set; } = pressed;

    public float Duration { get; set; } = 0.1f;

    protected Transform Moved => TweenTarget.OrNull() ?? Transform;

    protected abstract Vector3 Value { get; set; }

    public void OnHover(bool isOver) => MoveTo(isOver ? Hover : null);

    public void OnPress(bool isPressed) =>
        MoveTo(
            isPressed ? Pressed
            : UICamera.IsHighlighted(GameObject) ? Hover
            : null
        );

    public void ResetEffect()
    {
        if (rest is not { } value)
            return;

        Moved.GetComponent<TTween>()?.Enabled = false;
        Value = value;
        rest = null;
    }

    protected abstract Vector3 Combine(Vector3 resting, Vector3 change);

    protected override void OnDisable() => ResetEffect();

    private void MoveTo(Vector3? change)
    {
        if (!Enabled)
            return;

        rest ??= Value;
        TTween tween = Tweener.Begin<TTween>(Moved.GameObject, Duration);
        tween.Method = TweenMethod.EaseOut;
        tween.From = Value;
        tween.To = change is { } amount ? Combine(rest.Value, amount) : rest.Value;
    }
}

/// <summary>Scales a control while it is hovered or pressed.</summary>
public class ButtonScale() : ButtonMotion<TweenScale>(Vector3.One, new Vector3(0.95f))
{
    protected override Vector3 Value
    {
        get => Moved.LocalScale;
        set => Moved.LocalScale = value;
    }

    protected override Vector3 Combine(Vector3 resting, Vector3 change) => resting * change;
}

/// <summary>Shifts a control while it is hovered or pressed.</summary>
public class ButtonOffset() : ButtonMotion<TweenPosition>(Vector3.Zero, new Vector3(0f, -2f, 0f))
{
    protected override Vector3 Value
    {
        get => Moved.LocalPosition;
        set => Moved.LocalPosition = value;
    }

    protected override Vector3 Combine(Vector3 resting, Vector3 change) => resting + change;
}
