namespace Aldmere;

public partial class UIRecycle
{
    /// <summary>How far the panel is scrolled while the list shows its start.</summary>
    private Vector2 startOffset;

    /// <summary>Where in the view an entry that is jumped to comes to lie.</summary>
    public enum PositionType
    {
        FRONT,
        MIDDLE,
    }

    /// <summary>Jumps to an entry, and returns the item that the view was moved to.</summary>
    public UIRecycleItem? SetPosition(int realIndex, PositionType posType = PositionType.FRONT, bool instant = true)
    {
        if (VisibleCount >= maxCount)
        {
            ResetPosition(true);
            return mItemList.ElementAtOrDefault(realIndex) ?? mItemList.FirstOrDefault();
        }

        var halfView = GetCalculateViewCount() / 2;
        var target = Math.Max(
            posType == PositionType.MIDDLE && realIndex < maxCount - halfView ? realIndex - halfView : realIndex,
            0
        );
        ShowPoolFrom(maxCount - target < defaultCount ? Math.Max(maxCount - defaultCount, 0) : target);

        var found = GetItem(target);
        if ((found ?? mItemList.FirstOrDefault()) is { } item)
        {
            var offset = (Panel?.ClipOffset ?? startOffset) - startOffset - item.Transform.LocalPosition.AsVector2();
            MovePosition(IsHorizontal ? new Vector3(offset.X, 0, 0) : new Vector3(0, offset.Y, 0), instant);
        }

        if (target == maxCount - 1)
            (ScrollView?.HorizontalScrollBar ?? ScrollView?.VerticalScrollBar)?.Value = 1;

        SetDummyUIWidgetPosition();
        ScrollView?.UpdatePosition();
        return found;
    }

    /// <summary>Stops, moves the content by an offset and keeps it within the view.</summary>
    public void MovePosition(Vector3 _vPos, bool _bInstant)
    {
        ScrollView?.DisableMovement();
        ScrollView?.MoveRelative(_vPos);
        RestrictOnAxis(_bInstant);
    }

    /// <summary>The item that shows an entry, if one does.</summary>
    public UIRecycleItem? GetItem(int _index) =>
        _index < maxCount ? mItemList.Find(item => item.Index == _index && item.GetActive()) : null;

    /// <summary>
    /// The middle one of the entries that some items show; by default the whole pool. It sorts the list given.
    /// </summary>
    public int GetMiddleIndex(List<UIRecycleItem>? _itemList = null)
    {
        _itemList ??= [.. mItemList];
        _itemList.Sort((first, second) => first.Index.CompareTo(second.Index));
        return _itemList.Count == 0 ? 0 : _itemList[_itemList.Count / 2].Index;
    }

    /// <summary>The middle one of the entries in view; 0 for a list that does not scroll.</summary>
    public int GetVisibleMiddleIndex(List<UIRecycleItem>? _itemList = null) =>
        defaultCount >= maxCount ? 0 : GetMiddleIndex((_itemList ?? mItemList).FindAll(IsInView));

    public bool IsScrollStartPosition() => mItemList.Find(item => item.Index == 0) is { } first && IsInView(first);

    public T[] GetItemList<T>()
        where T : class => GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>The number of items that are shown.</summary>
    public int GetChildCount() => mItemList.Count(item => item.GetActive());

    private bool IsInView(UIRecycleItem item) => Panel?.IsVisible(item.Transform.Position) == true;

    private void ShowPoolFrom(int start)
    {
        for (var place = 0; place < mItemList.Count; place++)
        {
            var item = mItemList[place];
            item.SetActive(place < maxCount);
            if (item.GetActive())
                Show(item, start + place < maxCount ? start + place : start - 1);
            else
                SetItemPosition(item);
        }

        m_iMinIndex = SmallestIndex();
    }

    private void ScrollToStart()
    {
        ScrollView?.ResetPosition();
        startOffset = Panel?.ClipOffset ?? Vector2.Zero;
    }

    private void RestrictOnAxis(bool instant)
    {
        ScrollView?.InvalidateBounds();
        ScrollView?.RestrictWithinBounds(instant, IsHorizontal, !IsHorizontal);
    }
}
