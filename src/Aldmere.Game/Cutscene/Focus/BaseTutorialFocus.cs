namespace Aldmere;

/// <summary>Base of the focus panel's parts: the bounds of the widgets that they surround, in the panel's frame.</summary>
public class BaseTutorialFocus : Behaviour
{
    public List<Widget?> WidgetList { get; private set; } = [];

    public Vector3 CenterLocalPosition { get; protected set; }

    public Vector3 MinLocalPosition { get; protected set; }

    public Vector3 MaxLocalPosition { get; protected set; }

    public virtual void ResetFocus()
    {
        WidgetList = [];
        CenterLocalPosition = Vector3.Zero;
        MinLocalPosition = Vector3.Zero;
        MaxLocalPosition = Vector3.Zero;
    }

    /// <summary>Adds the targets' widgets and grows the bounds over all widgets so far.</summary>
    public virtual void OnEnter(Transform[] objs)
    {
        foreach (var target in objs)
            WidgetList.Add(target.GetComponent<Widget>());

        foreach (var widget in WidgetList)
        {
            if (widget != null)
                Grow(widget);
        }

        CenterLocalPosition = MinLocalPosition + (MaxLocalPosition - MinLocalPosition) * 0.5f;
    }

    public virtual void OnExit() { }

    /// <summary>
    /// The box of a widget from its place, pivot and size. A bound still at zero counts as not set. The place is taken
    /// in this part's frame, so that a widget ringed where it stands, not lifted into the focus layer, is ringed
    /// there too.
    /// </summary>
    private void Grow(Widget widget)
    {
        var place = Transform.Parent is null
            ? widget.Transform.LocalPosition
            : Transform.InverseTransformPoint(widget.Transform.Position);
        var pivot = widget.PivotOffset;
        var size = new Vector2(widget.Width, widget.Height);
        var center = new Vector3(place.X + (0.5f - pivot.X) * size.X, place.Y + (0.5f - pivot.Y) * size.Y, place.Z);
        var half = new Vector3(size.X / 2, size.Y / 2, 0);
        var min = center - half;
        var max = center + half;
        MinLocalPosition = MinLocalPosition.Equals(Vector3.Zero) ? min : Vector3.Min(MinLocalPosition, min);
        MaxLocalPosition = MaxLocalPosition.Equals(Vector3.Zero) ? max : Vector3.Max(MaxLocalPosition, max);
    }
}
