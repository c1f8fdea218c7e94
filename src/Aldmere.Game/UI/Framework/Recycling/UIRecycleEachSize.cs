namespace Aldmere;

/// <summary>A recycled list whose entries each have a size of their own, and lie end to end.</summary>
public partial class UIRecycleEachSize : UIRecycle
{
    private readonly List<ItemTransformInfo> m_itemTransformInfoList = [];

    public override int MaxCount
    {
        set
        {
            base.MaxCount = value;
            while (m_itemTransformInfoList.Count < value)
                m_itemTransformInfoList.Add(new ItemTransformInfo());

            var kept = Math.Max(value, 0);
            m_itemTransformInfoList.RemoveRange(kept, m_itemTransformInfoList.Count - kept);
        }
    }

    /// <summary>How many of the first entries are shorter than the view together.</summary>
    public override int GetCalculateViewCount()
    {
        var length = 0f;
        return m_itemTransformInfoList.TakeWhile(info => (length += AlongAxis(info.Scale)) < ViewLength).Count();
    }

    public override void UpdateUI(bool _restrictWithinBounds = true, bool _instant = true)
    {
        if (mItemList.Count == 0)
            return;

        mItemList.ForEach(SetItemPosition);
        var first = defaultCount < MaxCount ? Math.Min(IndexAt(mItemList.MinBy(item => item.Index)!), MaxCount) : 0;

        // Near the end, the items that are left over take the entries before the first one shown.
        var entries = Enumerable
            .Range(0, mItemList.Count)
            .Select(place => place < MaxCount - first ? first + place : MaxCount - place - 1)
            .Where(entry => entry >= 0)
            .ToList();
        var showing = entries.ConvertAll(GetItem);
        var spare = new Queue<UIRecycleItem>(mItemList.Where(item => !showing.Contains(item)));
        foreach (var (entry, shower) in entries.Zip(showing))
        {
            var item = shower ?? spare.Dequeue();
            item.SetActive(true);
            Show(item, entry);
        }

        foreach (var item in spare)
            item.SetActive(false);

        FinishUpdate(_restrictWithinBounds, _instant);
    }

    public void ResetItemTransformInfos() => m_itemTransformInfoList.ForEach(info => info.Reset());

    public ItemTransformInfo? GetItemTransformInfo(int _iIndex) => m_itemTransformInfoList.ElementAtOrDefault(_iIndex);

    public Vector2 GetAllItemSize() => m_itemTransformInfoList.Aggregate(Vector2.Zero, (sum, info) => sum + info.Scale);

    /// <summary>Sets an entry's size and leaves the later entries where they are.</summary>
    public void SetItemSize(int _iIndex, Vector2 _size) => GetItemTransformInfo(_iIndex)?.SetScale(_size);

    public void SetItemSize(int _iIndex, float _size) => SetItemSize(_iIndex, SizeOfLength(_size));

    /// <summary>Sets an entry's size and moves up the later entries that have been laid out.</summary>
    public void SetItemSizeWithReposition(int _iIndex, Vector2 _size)
    {
        if (GetItemTransformInfo(_iIndex) is null)
            return;

        SetItemSize(_iIndex, _size);
        for (var index = _iIndex + 1; GetItemTransformInfo(index) is { } info; index++)
        {
            if (info.Position.Equals(Vector3.Zero) || !info.SetPosition(GetItemTransformInfo(index - 1), direction))
                return;

            GetItem(index)?.Transform.LocalPosition = info.Position;
        }
    }

    public void SetItemSizeWithReposition(int _iIndex, float _size) =>
        SetItemSizeWithReposition(_iIndex, SizeOfLength(_size));

    /// <summary>Lays out the record of an item's entry, right after the one before it.</summary>
    public ItemTransformInfo? SetItemTransformInfo(UIRecycleItem _item)
    {
        if (GetItemTransformInfo(_item.Index) is not { } info)
            return null;

        if (info.Scale.Equals(Vector2.Zero))
            info.SetScale(_item.ItemSize);

        if (_item.Index == 0)
            info.SetPosition(Vector3.Zero, false);
        else
            info.SetPosition(GetItemTransformInfo(_item.Index - 1), direction);

        return info;
    }

    protected override void SetItemPosition(UIRecycleItem item)
    {
        if (SetItemTransformInfo(item) is { } info)
            item.Transform.LocalPosition = info.Position;
    }

    protected override void OnMove(Panel panel) =>
        WrapContent(GetChildCount(), mItemList.Where(item => item.GetActive()).Sum(item => AlongAxis(item.ItemSize)));

    /// <summary>No two items share an entry, and none jumps further than one past the block that is shown.</summary>
    protected override int GetValidIndex(int _index, bool _bForward)
    {
        if (mItemList.Count == 0)
            return _index;

        var shown = mItemList.ConvertAll(item => item.Index);
        shown.Sort();
        var (before, after) = (shown[0] - 1, shown[^1] + 1);
        if (!shown.Contains(_index))
            return _bForward ? Math.Min(after, _index) : Math.Max(before, _index);

        var gap = shown.Select(index => index + 1).First(next => !shown.Contains(next));
        if (gap < after)
            return gap;

        var wanted = _bForward ? after : before;
        return wanted < 0 ? after
            : wanted < MaxCount ? wanted
            : before;
    }

    protected override int GetRealIndex(Vector3 _pos, bool _bAbs, int _iFindStartIndex, int _iFindCount)
    {
        var sign = direction is UIUtility.eUIDirectType.DOWN or UIUtility.eUIDirectType.LEFT ? -1 : 1;

        // Places before the start and past the end get the sign that no entry has.
        var index =
            Vector3.Dot(_pos, direction.ToStep()) < 0
                ? -1
                : FindEntry(Vector3.Round(_pos), _iFindStartIndex, _iFindCount) ?? -int.MaxValue;
        return _bAbs ? Math.Abs(index) : index * sign;
    }

    /// <summary>The entry that holds a place, or else the first one that has not been laid out yet.</summary>
    private int? FindEntry(Vector3 place, int start, int end)
    {
        var infos = m_itemTransformInfoList;
        for (var index = Math.Max(start, 0); index < Math.Min(end, infos.Count); index++)
        {
            if ((index > 0 && !infos[index].IsValid()) || infos[index].IsInside(place, direction))
                return FindEarlierEntry(place, start) ?? index;
        }

        return FindEarlierEntry(place, start);
    }

    private int? FindEarlierEntry(Vector3 place, int start)
    {
        for (var index = Math.Min(start, m_itemTransformInfoList.Count) - 1; index >= 0; index--)
        {
            if (m_itemTransformInfoList[index].IsInside(place, direction))
                return index;
        }

        return null;
    }

    private Vector2 SizeOfLength(float length) => IsHorizontal ? new Vector2(length, 0) : new Vector2(0, length);
}
