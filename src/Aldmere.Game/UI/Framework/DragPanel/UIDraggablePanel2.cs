namespace Aldmere;

/// <summary>
/// A scrolling grid of any number of entries that has item objects only for the lines in view, and one more.
/// </summary>
public partial class UIDraggablePanel2 : ScrollView
{
    public EArrangement Arrangement;
    public float CellWidth = 100;
    public float CellHeight = 100;

    /// <summary>The items on a line: a row when vertical, a column when horizontal.</summary>
    public int LineCount = 1;

    /// <summary>It carries a <see cref="UIListItem"/> and a <see cref="cUIScrollListBase"/>.</summary>
    [Bind]
    public GameObject TemplatePrefab = null!;

    public int ItemCount;

    /// <summary>The live items, from head to tail.</summary>
    private readonly List<UIListItem> mList = [];

    /// <summary>Hidden instances in the first and the last cell, which give the content its bounds.</summary>
    private Transform? mFirstTemplate;

    private Transform? mLastTemplate;
    private int mMinShowCount;
    private ChangeIndexDelegate? mCallback;

    /// <summary>Binds an item to an entry.</summary>
    public delegate void ChangeIndexDelegate(UIListItem item, int index);

    /// <summary>The way in which lines are added: downward or rightward.</summary>
    public enum EArrangement
    {
        Vertical,
        Horizontal,
    }

    public int maxCol => IsVertical ? LineCount : Mathf.CeilToInt(Panel.Width / CellWidth);

    public int maxRow => IsVertical ? Mathf.CeilToInt(Panel.Height / CellHeight) : LineCount;

    public int m_itemCount => ItemCount;

    public UIListItem? Head => mList.FirstOrDefault();

    public UIListItem? Tail => mList.LastOrDefault();

    private bool IsVertical => Arrangement == EArrangement.Vertical;

    /// <summary>
    /// The bounds of all widgets under two markers, in the root's space; empty unless both have some.
    /// </summary>
    public static Bounds CalculateRelativeWidgetBounds2(
        Transform root,
        Transform? firstTemplate,
        Transform? lastTemplate
    )
    {
        if (firstTemplate == null || lastTemplate == null)
            return default;

        var first = WidgetBounds.Measure(root, firstTemplate, includeInactive: true);
        var last = WidgetBounds.Measure(root, lastTemplate, includeInactive: true);
        return first.IsEmpty || last.IsEmpty ? default : first.Union(last).ToBounds();
    }

    public void Init(int count, ChangeIndexDelegate? callback)
    {
        mCallback = callback;
        ItemCount = count;
        SetTemplate(count);
        RemoveAll();

        mMinShowCount = IsVertical ? maxCol * (maxRow + 1) : maxRow * (maxCol + 1);
        for (var index = 0; index < Math.Min(count, mMinShowCount); index++)
        {
            mList.Add(CreateItem());
            Relink();
            Bind(mList[index], index);
        }

        UpdatePosition();
    }

    /// <summary>Gives the content the extent of a number of entries, and springs it back into the view.</summary>
    public void SetTemplate(int count)
    {
        mFirstTemplate = mFirstTemplate.OrNull() ?? CreateMarker("first rect");
        mLastTemplate = mLastTemplate.OrNull() ?? CreateMarker("last rect");
        mFirstTemplate.LocalPosition = CellAt(0, 0);
        mLastTemplate.LocalPosition = CellAt(LineOf(count), LineCount - 1);
        InvalidateBounds();
        SpringIntoView();
    }

    /// <summary>Puts every live item in the cell of its entry.</summary>
    public new void UpdatePosition()
    {
        foreach (var item in mList)
        {
            item.Target.OrNull()?.Transform.LocalPosition = CellAt(
                LineOf(item.Index),
                item.Index - (LineOf(item.Index) * LineCount)
            );
            item.Target.OrNull()?.Name = $"item index:{item.Index}";
        }
    }

    /// <summary>
    /// Closes the gap of an entry that is gone. Lowering <see cref="ItemCount"/> is left to the caller.
    /// </summary>
    public void RemoveItem(UIListItem item)
    {
        var place = mList.IndexOf(item);
        if (place < 0)
            return;

        mList.RemoveAt(place);
        for (var later = place; later < mList.Count; later++)
            Bind(mList[later], item.Index + later - place);

        Reuse(item, wasTail: place == mList.Count);
        Relink();
        UpdatePosition();
    }

    public void RemoveAll()
    {
        mList.ForEach(item => DestroyImmediate(item.Target));
        mList.Clear();
    }

    /// <summary>Entries are added by <see cref="Init"/> alone.</summary>
    public void AddItem(int index) { }

    protected override Bounds CalculateBounds() =>
        CalculateRelativeWidgetBounds2(Transform, mFirstTemplate, mLastTemplate);

    protected override void OnDestroy() => RemoveAll();

    /// <summary>
    /// Gives a freed item the entry after the tail, or else the one before the head, or else ends it.
    /// </summary>
    private void Reuse(UIListItem item, bool wasTail)
    {
        var hasUnshownEntries = ItemCount >= mMinShowCount;
        if (hasUnshownEntries && !wasTail && Tail is { } tail && tail.Index < ItemCount - 1)
        {
            mList.Add(item);
            Bind(item, tail.Index + 1);
        }
        else if (hasUnshownEntries && Head is { Index: > 0 } head)
        {
            mList.Insert(0, item);
            Bind(item, head.Index - 1);
            SpringIntoView();
        }
        else
        {
            DestroyImmediate(item.Target);
        }
    }

    private int LineOf(int index) => LineCount == 0 ? 0 : index / LineCount;

    private Vector3 CellAt(int line, int place)
    {
        var (column, row) = IsVertical ? (place, line) : (line, place);
        var left = Panel.ClipCenter.X - ((Panel.Width - CellWidth) / 2);
        var top = Panel.ClipCenter.Y + ((Panel.Height - CellHeight + Panel.ClipSoftness.Y) / 2);
        return new Vector3(left + (CellWidth * column), top - (CellHeight * row), 0);
    }

    private void SpringIntoView() =>
        Spring
            .Begin(GameObject, Transform.LocalPosition + Panel.CalculateConstrainOffset(Bounds), ReturnStrength)
            .OnFinished = UpdateCurrentPosition;

    private void Bind(UIListItem item, int index)
    {
        item.SetIndex(index);
        mCallback?.Invoke(item, index);
    }

    private void Relink()
    {
        for (var place = 0; place < mList.Count; place++)
            (mList[place].Prev, mList[place].Next) = (
                mList.ElementAtOrDefault(place - 1),
                mList.ElementAtOrDefault(place + 1)
            );
    }

    private Transform CreateMarker(string name)
    {
        var marker = WidgetTools.AddChild(GameObject, TemplatePrefab);
        marker.Name = name;
        marker.SetActive(false);
        return marker.Transform;
    }

    private UIListItem CreateItem()
    {
        var instance = WidgetTools.AddChild(GameObject, TemplatePrefab);
        if (instance.GetComponent<DragScroll>() == null)
            instance.AddComponent<DragScroll>().ScrollView = this;

        var item = instance.GetOrAddComponent<UIListItem>();
        item.Target = instance;
        return item;
    }
}
