namespace Aldmere.Widgets;

/// <summary>
/// Keeps its children side by side about its own middle, each as wide as what it shows: a label by its text, anything
/// else by its rectangle. A template lays a row out once, with the texts it knows then; this row follows the texts that
/// come later, so that an icon stays beside an amount and the two stay centred. Its labels keep their text at their
/// left, as a row's labels do.
/// </summary>
public sealed class CentredRow : Behaviour
{
    /// <summary>The room between two children, in interface units.</summary>
    public float Spacing { get; set; } = 8;

    protected override void LateUpdate() => Arrange();

    /// <summary>Places the children now.</summary>
    public void Arrange()
    {
        float whole = -Spacing;
        for (int index = 0; index < Transform.ChildCount; index++)
        {
            if (Shown(Transform.GetChild(index)) is { } widget)
                whole += ShownWidth(widget) + Spacing;
        }

        float left = -MathF.Max(whole, 0) / 2;
        for (int index = 0; index < Transform.ChildCount; index++)
        {
            if (Shown(Transform.GetChild(index)) is not { } widget)
                continue;

            float width = ShownWidth(widget);
            var position = widget.Transform.LocalPosition;
            widget.Transform.LocalPosition = position with { X = left + width * widget.PivotOffset.X };
            left += width + Spacing;
        }
    }

    // A label without text shows nothing, and so takes no room, nor the spacing beside it.
    private static Widget? Shown(Transform child) =>
        child.GameObject.ActiveSelf && child.GameObject.GetComponent<Widget>() is { } widget && !IsBlank(widget)
            ? widget
            : null;

    private static bool IsBlank(Widget widget) => widget is Label { Text: "" or null };

    private static float ShownWidth(Widget widget) =>
        widget is Label label ? MathF.Min(label.PrintedSize.X, label.Width) : widget.Width;
}
