namespace Aldmere.Widgets;

/// <summary>How content behaves at the end of a drag and at its own ends.</summary>
public enum DragEffect
{
    /// <summary>It stops with the pointer, and never passes its ends.</summary>
    None,

    /// <summary>It coasts on, and never passes its ends.</summary>
    Momentum,

    /// <summary>It coasts on, and springs back from beyond its ends.</summary>
    MomentumAndSpring,
}

public partial class ScrollView
{
    /// <summary>The share of a drag that moves content which is past its end already.</summary>
    private const float OverdragShare = 0.4f;

    /// <summary>How quickly momentum dies, and how quickly it follows the pointer's speed; both per second.</summary>
    private const float Friction = 4f;

    private const float SpeedSmoothing = 25f;
    private const float StopSpeed = 12f;
    private const float WheelStrength = 18f;

    private Vector3 draggedThisFrame;

    public DragEffect DragEffect { get; set; } = DragEffect.MomentumAndSpring;

    /// <summary>The units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 96f;

    /// <summary>The speed of the content, in units per second.</summary>
    [NotCloned]
    public Vector3 CurrentMomentum { get; set; }

    /// <summary>Whether a pointer is moving the content.</summary>
    [NotCloned]
    public bool IsDragging { get; private set; }

    public Action? OnDragStarted { get; set; }

    /// <summary>Told at each step of a drag.</summary>
    public Action? OnDragMoved { get; set; }

    /// <summary>Told when a drag is let go, while the content is still where the drag left it.</summary>
    public Action? OnDragFinished { get; set; }

    /// <summary>Told at each step that momentum moves the content.</summary>
    public Action? OnMomentumMove { get; set; }

    /// <summary>Told when the content has come to rest after a drag or the wheel.</summary>
    public Action? OnStoppedMoving { get; set; }

    /// <summary>Whether a drag or the wheel moves it now.</summary>
    public bool ShouldMove =>
        IsActiveAndEnabled
        && (
            !DisableDragIfFits
            || (CanMoveHorizontally && ShouldMoveHorizontally)
            || (CanMoveVertically && ShouldMoveVertically)
        );

    private ScrollView? Outer => Transform.Parent?.GetComponentInParent<ScrollView>();

    /// <summary>
    /// Scrolls by notches of the wheel. Turning on at an end pulls the content a little past it and counts as a
    /// finished drag, so that lists which load more on such a pull do so for the wheel too.
    /// </summary>
    public void Scroll(float notches)
    {
        Vector3 step = (CanMoveVertically ? -Vector3.UnitY : Vector3.UnitX) * (notches * WheelStep);
        Vector3 pending = GetComponent<Spring>() is { Enabled: true } spring
            ? spring.Target - Transform.LocalPosition
            : Vector3.Zero;
        Vector3 offset = pending + step;
        if (RestrictWithinPanel)
        {
            Bounds moved = Bounds with { Center = Bounds.Center + offset };
            bool fits = !(CanMoveVertically ? ShouldMoveVertically : ShouldMoveHorizontally);
            offset = fits ? ReturnOffset(true, true) : offset + (Panel.CalculateConstrainOffset(moved) * Axes);
        }

        CurrentMomentum = Vector3.Zero;
        Vector3 target = Transform.LocalPosition + offset;
        bool isAtEnd = offset.LengthSquared() < 1f;
        if (isAtEnd)
            MoveRelative(step.Normalized * (WheelStep * OverdragShare * OverdragShare));

        Spring.Begin(GameObject, target, WheelStrength).OnFinished = Settle;
        if (isAtEnd)
            OnDragFinished?.Invoke();
    }

    /// <summary>This view, or the nearest around it, that can be moved.</summary>
    internal ScrollView? NearestMovable() => ShouldMove ? this : Outer?.NearestMovable();

    /// <summary>
    /// The view that a drag in a direction moves: one around this takes what goes across this one's axis.
    /// </summary>
    internal ScrollView? TakerOf(Vector2 direction)
    {
        bool isAlong = MathF.Abs(direction.X) > MathF.Abs(direction.Y) ? CanMoveHorizontally : CanMoveVertically;
        return isAlong && ShouldMove ? this : Outer?.TakerOf(direction) ?? (ShouldMove ? this : null);
    }

    /// <summary>A pointer went down on the content, which stops it coasting.</summary>
    internal void Hold()
    {
        InvalidateBounds();
        CurrentMomentum = Vector3.Zero;
    }

    internal void BeginDrag()
    {
        DisableMovement();
        IsDragging = true;
        OnDragStarted?.Invoke();
    }

    internal void Drag(Vector2 fromScreen, Vector2 toScreen)
    {
        if (!IsDragging)
            return;

        Vector2 moved = PointerPlane.ToLocal(toScreen, Transform) - PointerPlane.ToLocal(fromScreen, Transform);
        Vector3 step = new Vector3(moved, 0f) * Transform.LocalScale * Axes;
        if (RestrictWithinPanel && IsOutOfBounds(true, true))
            step *= OverdragShare;

        draggedThisFrame += step;
        MoveRelative(step);
        HoldAtEnds();
        OnDragMoved?.Invoke();
    }

    internal void Release()
    {
        if (!IsDragging)
            return;

        IsDragging = false;
        if (DragEffect == DragEffect.None)
            CurrentMomentum = Vector3.Zero;

        Settle();

        OnDragFinished?.Invoke();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        CurrentMomentum = Vector3.Zero;
    }

    private void Coast(float seconds)
    {
        if (IsDragging && seconds > 0f)
            CurrentMomentum = Vector3.LerpUnclamped(
                draggedThisFrame / seconds,
                CurrentMomentum,
                MathF.Exp(-SpeedSmoothing * seconds)
            );

        draggedThisFrame = Vector3.Zero;
        if (IsDragging || CurrentMomentum.Equals(Vector3.Zero))
            return;

        MoveRelative(CurrentMomentum * seconds);
        HoldAtEnds();
        CurrentMomentum *= MathF.Exp(-Friction * seconds);
        OnMomentumMove?.Invoke();
        Settle();
    }

    private void HoldAtEnds()
    {
        if (RestrictWithinPanel && DragEffect != DragEffect.MomentumAndSpring)
            RestrictWithinBounds(instant: true);
    }

    private bool SpringBack()
    {
        if (!RestrictWithinPanel || !RestrictWithinBounds(instant: false))
            return false;

        GetComponent<Spring>()!.OnFinished = OnStoppedMoving;
        return true;
    }

    private void Settle()
    {
        if (SpringBack() || CurrentMomentum.Length() >= StopSpeed)
            return;

        CurrentMomentum = Vector3.Zero;
        OnStoppedMoving?.Invoke();
    }
}
