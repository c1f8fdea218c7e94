namespace Aldmere.Widgets;

/// <summary>A slider whose foreground is drawn as a handle that travels along the track.</summary>
public class ScrollBar : Slider
{
    private const float SmallestSize = 0.08f;

    private float grabOffset;

    /// <summary>The handle's length as a share of the track.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = Math.Clamp(value, SmallestSize, 1f);
            if (IsActiveAndEnabled)
                ForceUpdate();
        }
    } = 1f;

    private float HandleStart => Value * (1f - BarSize);

    public override void ForceUpdate() =>
        ShowSpan(HandleStart, HandleStart + BarSize, thumbAt: HandleStart + (BarSize / 2f));

    protected override void Grab(float share)
    {
        bool isOnHandle = share >= HandleStart && share <= HandleStart + BarSize;
        grabOffset = isOnHandle ? share - HandleStart : BarSize / 2f;
        DragTo(share);
    }

    protected override void DragTo(float share)
    {
        if (BarSize < 1f)
            Value = (share - grabOffset) / (1f - BarSize);
    }
}
