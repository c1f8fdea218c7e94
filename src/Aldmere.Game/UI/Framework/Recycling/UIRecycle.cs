namespace Aldmere;

/// <summary>
/// A one-line list in a scrolling panel that shows any number of entries with a small pool of items, which it moves
/// from one end of the view to the other and binds anew.
/// </summary>
public partial class UIRecycle : Behaviour
{
    /// <summary>Handed back to the callback, for screens with several lists.</summary>
    public int recycleID;

    /// <summary>The item template. It carries a <see cref="UIRecycleItem"/> and is no child of the list.</summary>
    [Bind]
    public GameObject prefItem = null!;

    protected readonly List<UIRecycleItem> mItemList = [];

    /// <summary>The size of the pool less one; below 1 it is worked out from the view.</summary>
    public int defaultCount;

    /// <summary>The distance between entries; 0 has the template measured.</summary>
    public int itemSize;

    protected UIUtility.eUIDirectType direction;
    protected int maxCount;

    /// <summary>The smallest entry that an item showed in the last pass.</summary>
    protected int m_iMinIndex;

    private Panel? mPanel;
    private ScrollView? mScrollView;
    private OnUpdateItem? mOnUpdateItem;

    /// <summary>Fills an item with an entry of the list that has the id.</summary>
    public delegate void OnUpdateItem(UIRecycleItem item, int index, int _iRecycleID);

    public UIUtility.eUIDirectType Direction
    {
        get => direction;
        set => direction = value;
    }

    /// <summary>The number of entries.</summary>
    public virtual int MaxCount
    {
        get => maxCount;
        set
        {
            maxCount = value;
            m_iMinIndex = 0;
        }
    }

    public int ItemSize => itemSize;

    public GameObject PrefItem => prefItem;

    public Panel? Panel
    {
        get
        {
            if (mPanel == null)
                CacheScrollView();

            return mPanel;
        }
    }

    public ScrollView? ScrollView => Panel == null ? null : mScrollView;

    public bool IsHorizontal => direction.IsHorizontal();

    /// <summary>The pool, in the order in which it was made.</summary>
    public IReadOnlyList<UIRecycleItem> ItemList => mItemList;

    public int ViewCount => defaultCount;

    public int VisibleCount => itemSize > 0 ? Mathf.RoundToInt(ViewLength / itemSize) : 0;

    protected float ViewLength => AlongAxis(Panel?.ViewSize ?? Vector2.Zero);

    /// <summary>Builds the pool. The list then has no entries until <see cref="MaxCount"/> is set.</summary>
    public virtual void Create(OnUpdateItem? updateItemCB)
    {
        CacheScrollView();
        prefItem.SetActive(true);
        CalculateItemSize();
        if (defaultCount < 1)
            defaultCount = GetCalculateViewCount();

        mOnUpdateItem = null;
        DeleateAllItem(true);
        mScrollView?.DisableMovement();
        mScrollView?.SetDummyUIWidgetForBounds(itemSize, maxCount, direction, false);
        for (var made = 0; made <= defaultCount; made++)
            mItemList.Add(CreateItem());

        prefItem.SetActive(false);
        mOnUpdateItem = updateItemCB;
    }

    public virtual int GetCalculateViewCount() => itemSize > 0 ? Mathf.CeilToInt(ViewLength / itemSize) : 0;

    /// <summary>Shows the first entries and scrolls to the start.</summary>
    public void ResetPosition(bool _bUpdateItem)
    {
        m_iMinIndex = 0;
        for (var place = 0; place < mItemList.Count; place++)
        {
            var item = mItemList[place];
            item.Index = place;
            item.SetActive(place < maxCount);
            if (place < maxCount && _bUpdateItem)
                Bind(item);

            SetItemPosition(item);
        }

        SetDummyUIWidgetPosition();
        ScrollToStart();
    }

    /// <summary>Binds every item again where it is, after the entries have changed.</summary>
    public virtual void UpdateUI(bool restrictWithinBounds = true, bool instant = true)
    {
        var first = defaultCount < maxCount ? SmallestIndex() : 0;
        for (var place = 0; place < mItemList.Count; place++)
        {
            var item = mItemList[place];
            var index = IndexAt(item);

            // An item that now lies past the end takes an entry before the first one shown.
            if (index >= maxCount)
                index = maxCount + first - index - 1;

            item.SetActive(place < maxCount && index >= 0);
            if (item.GetActive())
                Show(item, index);
        }

        FinishUpdate(restrictWithinBounds, instant);
    }

    public virtual void DeleateAllItem(bool _bResetPos)
    {
        MaxCount = 0;
        mItemList.Clear();
        GameUtility.DestroyImmediateChildren(Transform);
        if (_bResetPos)
            ResetPosition(true);
        else
            SetDummyUIWidgetPosition();
    }

    /// <summary>Closes the gap after the entry of an item has been removed from the data.</summary>
    public void DeleteItem(UIRecycleItem? deleteItem, bool isDecreaseMaxCount)
    {
        if (deleteItem == null || !mItemList.Contains(deleteItem))
            return;

        if (isDecreaseMaxCount)
            MaxCount--;

        if (defaultCount >= maxCount || defaultCount >= IndexAt(deleteItem))
        {
            ResetPosition(true);
            return;
        }

        foreach (var item in mItemList)
            Show(item, item.Index - 1);

        m_iMinIndex = SmallestIndex();
        SetDummyUIWidgetPosition();
        ScrollView?.UpdatePosition();
    }

    public void SendMessageItem(string message, object? obj) =>
        mItemList.ForEach(item => item.SendMessage(message, obj));

    protected void CacheScrollView()
    {
        mPanel = mPanel.OrNull() ?? GetComponentInParent<Panel>();
        mPanel?.OnClipMove = OnMove;
        mScrollView = mScrollView.OrNull() ?? mPanel?.GetComponent<ScrollView>();
    }

    protected void CalculateItemSize()
    {
        if (itemSize == 0)
            itemSize = (int)AlongAxis(WidgetBounds.Relative(prefItem.Transform).Size.AsVector2());
    }

    protected virtual void SetItemPosition(UIRecycleItem item)
    {
        if (direction != UIUtility.eUIDirectType.NONE)
            item.Transform.LocalPosition = direction.ToStep() * (item.Index * itemSize);
    }

    protected virtual void SetDummyUIWidgetPosition() =>
        ScrollView?.SetDummyUIWidgetPosition(itemSize, maxCount, direction);

    protected override void Awake() => DestroyImmediate(GetComponent<Grid>());

    /// <summary>Gives an item an entry, binds it and puts it in that entry's place.</summary>
    protected void Show(UIRecycleItem item, int index)
    {
        item.Index = index;
        Bind(item);
        SetItemPosition(item);
    }

    protected void FinishUpdate(bool restrictWithinBounds, bool instant)
    {
        m_iMinIndex = SmallestIndex();
        SetDummyUIWidgetPosition();
        if (restrictWithinBounds)
            RestrictOnAxis(instant);
    }

    /// <summary>The entry whose place an item is in.</summary>
    protected int IndexAt(UIRecycleItem item) => GetRealIndex(item.Transform.LocalPosition, true, 0, int.MaxValue);

    protected float AlongAxis(Vector2 vector) => IsHorizontal ? vector.X : vector.Y;

    private int SmallestIndex() => mItemList.Count > 0 ? mItemList.Min(item => item.Index) : 0;

    private void Bind(UIRecycleItem item) => mOnUpdateItem?.Invoke(item, item.Index, recycleID);

    private UIRecycleItem CreateItem()
    {
        var instance = WidgetTools.AddChild(GameObject, prefItem);
        instance.Transform.LocalScale = prefItem.Transform.LocalScale;
        var item =
            instance.GetComponent<UIRecycleItem>()
            ?? throw new InvalidOperationException($"{prefItem.Name} carries no list item.");
        item.SetActive(false);
        return item;
    }
}
