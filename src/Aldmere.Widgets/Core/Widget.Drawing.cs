namespace Aldmere.Widgets;

public partial class Widget
{
    [NotCloned]
    private PlacedWidget? placement;

    /// <summary>The batch that drew the widget in the last frame; null while it is not drawn.</summary>
    public DrawCall? DrawCall => placement?.DrawCall;

    /// <summary>What the widget is drawn with. Without a texture nothing is drawn.</summary>
    protected internal virtual DrawStyle Style => default;

    internal PlacedWidget Placement => placement ??= new PlacedWidget(this);

    /// <summary>Has the geometry made anew before the next drawing.</summary>
    public void MarkAsChanged()
    {
        placement?.IsStale = true;
        MarkTreeChanged();
    }

    /// <summary>
    /// Runs each frame before the widget is drawn, with the screen pixels that one of its units covers.
    /// </summary>
    protected internal virtual void OnBeforeDraw(float pixelsPerUnit) { }

    /// <summary>Adds the widget's quads, in its own space and with its colour but not its alpha.</summary>
    protected internal virtual void OnFill(WidgetGeometry geometry) { }
}
