namespace Aldmere.Widgets;

/// <summary>A bar whose value follows the pointer on its own collider, its background's or its thumb's.</summary>
public class Slider : ProgressBar, IPressHandler, IDragHandler
{
    /// <summary>Told when the pointer lets go.</summary>
    public Action? OnDragFinished { get; set; }

    public void OnPress(bool isPressed)
    {
        if (!Enabled)
            return;

        if (isPressed)
            Grab(PointerShare());
        else
            OnDragFinished?.Invoke();
    }

    public void OnDrag(Vector2 delta)
    {
        if (Enabled)
            DragTo(PointerShare());
    }

    protected override void Start()
    {
        ListenTo(Thumb);
        ListenTo(Background);
        ListenTo(Foreground);
        base.Start();
    }

    /// <summary>The pointer went down at a share of the track.</summary>
    protected virtual void Grab(float share) => Value = share;

    protected virtual void DragTo(float share) => Value = share;

    private void ListenTo(Component? part)
    {
        if (part == null || part.GameObject == GameObject || part.GetComponent<BoxCollider>() is null)
            return;

        PointerListener listener = PointerListener.Get(part.GameObject);
        listener.Pressed = (_, isPressed) => OnPress(isPressed);
        listener.Dragged = (_, delta) => OnDrag(delta);
    }

    private float PointerShare()
    {
        if (Foreground is not { } track)
            return Value;

        Vector2 shares =
            (PointerPlane.ToLocal(UICamera.LastEventPosition, track.Transform) - track.LocalBox.Min)
            / track.LocalBox.Size;
        float share = IsHorizontal ? shares.X : shares.Y;
        return IsInverted ? 1f - share : share;
    }
}
