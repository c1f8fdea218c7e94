namespace Aldmere;

/// <summary>Lines up the shown children of its object in a row, in the order in which they stand.</summary>
public class WidgetAligner : Behaviour
{
    public float Padding;
    public Direction AlignDirection;
    public bool RunOnlyOnce;
    private List<Widget> widgets = [];
    private bool isAligned;
    private int sumWidth;
    private bool needSetWidgets = true;

    /// <summary>
    /// The point of the row that lies at the origin. The children's pivots are expected on the same side.
    /// </summary>
    public enum Direction
    {
        Center,
        Left,
        Right,
    }

    /// <summary>Has the children looked at again after this frame.</summary>
    public void SetWidgets() => needSetWidgets = true;

    public void AlignWidgets()
    {
        isAligned = true;
        var pivotShare = AlignDirection switch
        {
            Direction.Left => 0,
            Direction.Right => 1,
            _ => 0.5f,
        };

        var x = -((Padding * (widgets.Count - 1)) + sumWidth) * pivotShare;
        foreach (var widget in widgets.Where(widget => widget != null))
        {
            widget.Transform.LocalPosition = new Vector3(x + (WidthOf(widget) * pivotShare), 0, 0);
            x += WidthOf(widget) + Padding;
        }
    }

    protected override void OnEnable() => SetWidgets();

    protected override void LateUpdate()
    {
        if (needSetWidgets)
            CollectWidgets();

        if (!isAligned)
            AlignWidgets();

        if (RunOnlyOnce)
            Enabled = false;
    }

    private static int WidthOf(Widget widget) => Mathf.CeilToInt(widget.Transform.LocalScale.X * widget.Width);

    private void CollectWidgets()
    {
        var shown = Transform.Children.Where(child => child.GameObject.ActiveInHierarchy);
        widgets =
        [
            .. shown.Select(child => child.GetComponent<Widget>()).OfType<Widget>().Order(WidgetSorter.Instance),
        ];

        var sum = widgets.Sum(WidthOf);
        isAligned = sum == sumWidth;
        sumWidth = sum;
        needSetWidgets = false;
    }
}

/// <summary>Orders widgets from left to right, and missing ones last.</summary>
public sealed class WidgetSorter : IComparer<Widget?>
{
    public static WidgetSorter Instance { get; } = new();

    public int Compare(Widget? x, Widget? y) => PlaceOf(x).CompareTo(PlaceOf(y));

    private static float PlaceOf(Widget? widget) =>
        widget == null ? float.PositiveInfinity : widget.Transform.Position.X;
}
