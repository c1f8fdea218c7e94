/*
 * Makes one clone of the entry template for each entry, or, under a wrap list, only enough clones
 * to cover the view. AddEntries runs while the list opens, and FinishEntries follows once the
 * frame's size is known. When the wrap list recycles a clone, it calls OnInitializeItem to bind it
 * to another entry. Items, ItemPictures, Labels and the returned objects share one index, so their
 * order must stay in step.
 */
namespace Aldmere;

public partial class UICustomPopupList
{
    /// <summary>A scroll area has this many entry objects more than fit into its view.</summary>
    private const int SpareEntries = 2;

    private float RowHeight => ActiveFontSize * ActiveFontScale;

    /// <summary>Binds a recycled entry object of the scroll area to an entry.</summary>
    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        // A negative index leaves the object exactly as it was.
        if (realIndex < 0)
            return;

        // With 3 entries, an object that comes to index 3 is hidden, and shown again once it gets
        // an index below 3.
        go.SetActive(realIndex < Items.Count);
        if (realIndex >= Items.Count)
            return;

        go.Name = $"{realIndex}";
        PointerListener.Get(go).Parameter = Items[realIndex];
        if (go.GetComponentInChildren<Label>() is not { } label)
            return;

        label.Text = TextOf(Items[realIndex]);
        if (realIndex < ItemPictures.Count && label.GetComponentInChildren<Sprite>() is { } picture)
        {
            picture.SpriteName = ItemPictures[realIndex];
            picture.Enabled = picture.SpriteName.Length > 0;
        }
    }

    /// <summary>Makes the entry objects, and returns those that show an entry.</summary>
    private List<GameObject> AddEntries(GameObject dropDown, ScrollView? area)
    {
        var wrapList = area?.GetComponentInChildren<WrapList>();
        var parent =
            wrapList?.GameObject ?? area?.GetComponentInChildren<Grid>()?.GameObject ?? area?.GameObject ?? dropDown;
        // For a view 200 high and rows of 30, this makes 7 + 2 = 9 objects, however many entries
        // there are.
        var count = wrapList == null ? Items.Count : Mathf.CeilToInt(area!.Panel.Height / RowHeight) + SpareEntries;
        var entries = Enumerable
            .Range(0, count)
            .Select(index => AddEntry(parent, index, isScrolled: area != null))
            .ToList();
        // Objects past the last entry exist but are left out, so they get no hit area or callback
        // here.
        return entries[..Math.Min(count, Items.Count)];
    }

    private GameObject AddEntry(GameObject parent, int index, bool isScrolled)
    {
        var entry = WidgetTools.AddChild(parent, itemObj!);
        GameUtility.CopyTransform(itemObj!.Transform, entry.Transform);
        entry.Name = $"{index}";

        var label = entry.GetComponentInChildren<Label>() ?? AddEntryLabel(entry, index);
        // Over a background at depth 10, plain widgets get 11 and those under the label 12;
        // ShowPicture then lifts the picture to 13.
        foreach (var widget in entry.GetComponentsInChildren<Widget>(includeInactive: true))
            widget.Depth = Background!.Depth + (widget.Transform.IsChildOf(label.Transform) ? 2 : 1);

        // Spare objects have no entry yet, so the lookup must tolerate an index past the end.
        var listener = ListenTo(entry, Items.ElementAtOrDefault(index));
        // The handlers set isDrag, which makes OnSelect ignore selection changes while the list is
        // dragged.
        if (isScrolled)
            (listener.DragStarted, listener.DragEnded) = (OnItemDragStart, OnItemDragEnd);

        if (index >= Items.Count)
            return entry;

        label.Text = TextOf(Items[index]);
        Labels.Add(label);
        if (ShowPictures && index < ItemPictures.Count)
            ShowPicture(label, ItemPictures[index]);

        return entry;
    }

    /// <summary>Gives an entry whose template has no label one that covers it.</summary>
    private Label AddEntryLabel(GameObject entry, int index)
    {
        var box = Box.Of(GetItemBounds());
        var label = AddLabel(entry, index);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.VerticalAlignment = VerticalAlignment.Middle;
        label.SetDimensions(Mathf.RoundToInt(box.Size.X), Mathf.RoundToInt(box.Size.Y));
        label.Transform.LocalPosition = new Vector3(box.Min.X, box.Max.Y, 0);
        return label;
    }

    private void ShowPicture(Label label, string spriteName)
    {
        var picture = label.GetComponentInChildren<Sprite>(includeInactive: true);
        // Without a name, only an existing picture is switched off; none is created.
        if (string.IsNullOrEmpty(spriteName))
        {
            picture?.Enabled = false;
            return;
        }

        picture ??= WidgetTools.AddChild<Sprite>(label.GameObject);
        picture.GameObject.SetActive(true);
        picture.Enabled = true;
        picture.Depth = label.Depth + 1;
        picture.SpriteName = spriteName;
        if (PictureAtlasName.Length > 0)
            picture.AtlasName = PictureAtlasName;
    }

    /// <summary>Gives each entry object its hit area, and highlights the chosen one.</summary>
    private void FinishEntries(List<GameObject> entries, float rowWidth)
    {
        // Each row is as high as the step in StackEntries, so neighbouring hit areas meet:
        // RowHeight 30 and Padding.Y 4 give 17 either side of the template's centre.
        var box = Box.Of(GetItemBounds());
        var row = new Box(
            box.Min.X - Padding.X,
            box.Center.Y - ((RowHeight + Padding.Y) / 2),
            box.Min.X - Padding.X + rowWidth,
            box.Center.Y + ((RowHeight + Padding.Y) / 2)
        );
        foreach (var (index, entry) in entries.Index())
        {
            entry.GetComponent<Widget>()?.FitCollider = false;
            WidgetTools.Fit(entry.GetOrAddComponent<BoxCollider>(), useItemBackground ? box : row);
            if (IsChosen(index))
                Highlight(Labels[index], instant: true);
        }
    }
}
