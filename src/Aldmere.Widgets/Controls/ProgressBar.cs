namespace Aldmere.Widgets;

/// <summary>The way in which a bar grows.</summary>
public enum BarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>Shows a value between 0 and 1 as the drawn share of a widget, which keeps its own size.</summary>
public class ProgressBar : Behaviour
{
    private float value = 1f;

    [NotCloned]
    private bool hasStarted;

    /// <summary>The bar whose handlers are running.</summary>
    public static ProgressBar? Current { get; private set; }

    /// <summary>
    /// The image that fills; by default the one on the bar's object. Its rectangle is the whole track.
    /// </summary>
    public ImageWidget? Foreground
    {
        get => field.OrNull() ?? GetComponent<ImageWidget>();
        set;
    }

    public Widget? Background { get; set; }

    /// <summary>An object that is kept at the end of the filled part.</summary>
    public Transform? Thumb { get; set; }

    public BarDirection Direction { get; set; }

    /// <summary>How many values there are, both ends included; below 2, any value will do.</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>Run when the bar starts, and at every change after that.</summary>
    public List<EventDelegate> ChangeHandlers { get; set; } = [];

    public float Value
    {
        get => value;
        set => Set(value);
    }

    protected bool IsHorizontal => Direction is BarDirection.LeftToRight or BarDirection.RightToLeft;

    protected bool IsInverted => Direction is BarDirection.RightToLeft or BarDirection.TopToBottom;

    public void Set(float newValue, bool notify = true)
    {
        newValue = float.IsNaN(newValue) ? 0f : Mathf.Clamp01(newValue);
        if (NumberOfSteps > 1)
            newValue = MathF.Round(newValue * (NumberOfSteps - 1)) / (NumberOfSteps - 1);

        if (newValue == value)
            return;

        value = newValue;
        if (!IsActiveAndEnabled)
            return;

        ForceUpdate();
        if (notify && hasStarted)
            Notify();
    }

    /// <summary>Shows the value again, as is needed after the track was resized.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is { Type: SpriteType.Filled } filled)
            filled.FillAmount = value;

        ShowSpan(0f, value, thumbAt: value);
    }

    protected override void OnEnable() => ForceUpdate();

    protected override void Start()
    {
        hasStarted = true;
        ForceUpdate();
        Notify();
    }

    /// <summary>Draws the foreground between two shares of the track, and puts the thumb at a third.</summary>
    protected void ShowSpan(float from, float to, float thumbAt)
    {
        if (Foreground is not { } track)
            return;

        if (IsInverted)
            (from, to, thumbAt) = (1f - to, 1f - from, 1f - thumbAt);

        if (track.Type != SpriteType.Filled)
            track.DrawRegion = IsHorizontal ? new Box(from, 0f, to, 1f) : new Box(0f, from, 1f, to);

        Vector2 point = track.LocalBox.At(IsHorizontal ? new Vector2(thumbAt, 0.5f) : new Vector2(0.5f, thumbAt));
        if (Thumb != null)
            Thumb.LocalPosition = Vector3.Transform(new Vector3(point, 0f), track.Transform.MatrixTo(Thumb.Parent));
    }

    private void Notify()
    {
        (ProgressBar? outer, Current) = (Current, this);
        EventDelegate.Execute(ChangeHandlers);
        Current = outer;
    }
}
