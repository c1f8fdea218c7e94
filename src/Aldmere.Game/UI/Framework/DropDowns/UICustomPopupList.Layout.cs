namespace Aldmere;

public partial class UICustomPopupList
{
    private int? ScrollAreaRowSize() =>
        scrollView.OrNull()?.GetComponentInChildren<WrapList>(includeInactive: true)?.ItemSize
        ?? (
            scrollView.OrNull()?.GetComponentInChildren<Grid>(includeInactive: true) is { } grid
                ? Mathf.RoundToInt(grid.CellHeight)
                : null
        );

    /// <summary>Clones the scroll area into the list, if there is a template for one.</summary>
    private ScrollView? AddScrollArea(GameObject dropDown)
    {
        if (scrollView == null)
            return null;

        scrollView.GameObject.SetActive(false);
        var area = WidgetTools.AddChild(dropDown, scrollView.GameObject).GetComponent<ScrollView>()!;
        GameUtility.CopyTransform(scrollView.Transform, area.Transform);
        area.Panel.Depth = dropDown.GetComponentInParent<Panel>()!.Depth + 1;
        HighlightWidget!.Transform.SetParent(area.Transform, keepWorldPose: false);
        if (area.GetComponentInChildren<WrapList>() is { } wrapList)
        {
            wrapList.OnInitializeItem += OnInitializeItem;
            wrapList.MinIndex = 0;
            wrapList.MaxIndex = Items.Count - 1;
        }

        return area;
    }

    /// <summary>Lays out the entries inside the background, whose top left corner is the list's origin.</summary>
    private void ArrangeFrame(GameObject dropDown, ScrollView? area, List<GameObject> entries, bool above)
    {
        var border = new Vector2(Background!.Border.X, Background.Border.Y);
        var margin = area == null ? border + new Vector2(Padding.X, 0) : (border + Padding) / 2;
        var content = area == null ? StackEntries(dropDown, entries, margin) : PlaceScrollArea(area, margin);
        var outer = content + (margin * 2);
        Background.SetDimensions(Mathf.RoundToInt(outer.X), Mathf.RoundToInt(outer.Y));

        var row = useItemBackground ? GetItemBounds().Size.AsVector2() : new Vector2(content.X, RowHeight);
        HighlightWidget!.SetDimensions(Mathf.RoundToInt(row.X), Mathf.RoundToInt(row.Y));
        FinishEntries(entries, content.X + (2 * Padding.X));

        MoveBesideControl(dropDown, above);
        dropDown.Transform.LocalPosition += new Vector3(offset.X, above ? -offset.Y : offset.Y, 0);
    }

    /// <summary>Puts the entries one below the other, and returns the room that they take.</summary>
    private Vector2 StackEntries(GameObject dropDown, List<GameObject> entries, Vector2 margin)
    {
        var box = Box.Of(GetItemBounds());
        var step = RowHeight + Padding.Y;
        foreach (var (index, entry) in entries.Index())
            entry.Transform.LocalPosition = new Vector3(
                margin.X - box.Min.X,
                -margin.Y - ((index + 0.5f) * step) - box.Center.Y,
                0
            );

        return new Vector2(MathF.Max(box.Size.X, OwnBox(dropDown).Size.X - (2 * margin.X)), step * entries.Count);
    }

    /// <summary>
    /// Puts the scroll area at the top left with its first entry showing, and returns the room that it takes.
    /// </summary>
    private Vector2 PlaceScrollArea(ScrollView area, Vector2 margin)
    {
        var view = area.Panel.LocalBox;
        area.Transform.LocalPosition = new Vector3(margin.X - view.Min.X, -margin.Y - view.Max.Y, 0);
        area.GetComponentInChildren<Grid>()?.Reposition();
        area.GetComponentInChildren<WrapList>()?.ResetToStart();
        area.ResetPosition();
        return new Vector2(view.Size.X, MathF.Min(view.Size.Y, RowHeight * Items.Count));
    }

    /// <summary>Scrolls just far enough for the chosen entry to be seen, and highlights it.</summary>
    private void ScrollToChoice(ScrollView area)
    {
        if (SelectedIndex < 0 || SelectedIndex >= Items.Count || !IsChosen(SelectedIndex))
            return;

        var distance = (RowHeight * SelectedIndex) - (area.Panel.Height - RowHeight);
        if (distance <= 0)
            return;

        area.MovePosition(new Vector3(0, distance, 0), instant: true);
        area.GetComponentInChildren<WrapList>()?.WrapContent();
        if (area.Transform.FindDescendant($"{SelectedIndex}")?.GetComponentInChildren<Label>() is { } chosen)
            Highlight(chosen, instant: true);
    }
}
