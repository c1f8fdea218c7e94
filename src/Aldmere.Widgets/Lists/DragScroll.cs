namespace Aldmere.Widgets;

/// <summary>
/// Says which scroll view a drag or the wheel on its object moves; while disabled, none. An object without it moves
/// the scroll view that it lies in.
/// </summary>
public class DragScroll : Behaviour
{
    /// <summary>By default the nearest one above.</summary>
    public ScrollView? ScrollView { get; set; }

    internal ScrollView? ActiveScrollView => Enabled ? ScrollView.OrNull() ?? GetComponentInParent<ScrollView>() : null;
}
