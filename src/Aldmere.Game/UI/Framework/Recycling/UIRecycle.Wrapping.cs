namespace Aldmere;

public partial class UIRecycle
{
    /// <summary>A search for a place starts this many entries before the first one shown.</summary>
    private const int SearchLead = 2;

    /// <summary>The middle of the view at the last wrap pass, in the list's space; null before the first.</summary>
    private Vector2? m_currentPanelCenter;

    protected virtual void OnMove(Panel panel) => WrapContent(GetChildCount(), GetChildCount() * itemSize);

    /// <summary>
    /// Moves the items that the view has left behind by the pool's span, to the end that it is heading for.
    /// </summary>
    protected void WrapContent(int _iChildCount, float _extents)
    {
        if (_iChildCount == 0 || _extents <= 0 || Panel is not { } panel)
            return;

        var center = WidgetBounds.RectangleOf(panel.Transform, Transform).Center;
        float? travel = m_currentPanelCenter is { } before ? AlongAxis(center - before) : null;
        m_currentPanelCenter = center;

        var searchStart = Math.Max(m_iMinIndex - SearchLead, 0);
        var (hasMoved, couldWrapLast) = (false, true);
        for (var place = 0; place < Math.Min(_iChildCount, mItemList.Count); place++)
        {
            if (Wrap(mItemList[place], AlongAxis(center), travel, _extents, searchStart) is { } couldWrap)
                (hasMoved, couldWrapLast) = (hasMoved || couldWrap, couldWrap);
        }

        m_iMinIndex = SmallestIndex();
        if (ScrollView is not { } view)
            return;

        // While items keep wrapping nothing pulls the content back; at the ends of the list, where they cannot, it
        // does.
        view.InvalidateBounds();
        view.RestrictWithinPanel = !couldWrapLast || (!hasMoved && view.IsOutOfBounds(IsHorizontal, !IsHorizontal));
    }

    /// <summary>Binds an item to the entry at a place; false, with nothing changed, when no entry is there.</summary>
    protected bool UpdateItem(UIRecycleItem item, Vector3 pos, int _iMinIndex, bool isForward)
    {
        var signedIndex = GetRealIndex(pos, false, _iMinIndex, int.MaxValue);
        if (!IsUpdateItem(signedIndex))
            return false;

        if (Math.Abs(signedIndex) == item.Index)
            return true;

        var index = GetValidIndex(Math.Abs(signedIndex), isForward);
        item.Index = index;
        if (index >= 0 && index < MaxCount)
            Show(item, index);
        else
            item.GameObject.SetActive(false);

        return true;
    }

    /// <summary>
    /// Whether a signed index is an entry. Those of lists that run down or left count downward from zero.
    /// </summary>
    protected bool IsUpdateItem(int realIndex) =>
        direction switch
        {
            UIUtility.eUIDirectType.UP or UIUtility.eUIDirectType.RIGHT => realIndex >= 0 && realIndex < maxCount,
            UIUtility.eUIDirectType.DOWN or UIUtility.eUIDirectType.LEFT => realIndex <= 0 && realIndex > -maxCount,
            _ => false,
        };

    /// <summary>The entry that an item which wraps to an index really takes.</summary>
    protected virtual int GetValidIndex(int index, bool _bForward) => index;

    /// <summary>
    /// The signed index of a place in the list's space, or with <paramref name="abs"/> the entry there.
    /// </summary>
    protected virtual int GetRealIndex(Vector3 pos, bool abs, int findStartIndex, int findCount)
    {
        var index = itemSize == 0 ? 0 : Mathf.RoundToInt(AlongAxis(pos.AsVector2()) / itemSize);
        return abs ? Math.Abs(index) : index;
    }

    /// <summary>
    /// Whether the item could wrap; null when it had no need to. After a long jump it wraps several times.
    /// </summary>
    private bool? Wrap(UIRecycleItem item, float center, float? travel, float span, int searchStart)
    {
        bool? couldWrap = null;
        var axis = IsHorizontal ? Vector3.UnitX : Vector3.UnitY;
        for (var turn = 0; turn < maxCount && item.GetActive(); turn++)
        {
            var behind = center - AlongAxis(item.Transform.LocalPosition.AsVector2());
            if (MathF.Abs(behind) <= span / 2 || behind * travel <= 0)
                break;

            var shift = axis * MathF.CopySign(span, behind);
            var before = item.Index;
            couldWrap = UpdateItem(
                item,
                item.Transform.LocalPosition + shift,
                searchStart,
                Vector3.Dot(shift, direction.ToStep()) > 0
            );
            if (item.Index == before)
                break;

            travel = behind;
        }

        return couldWrap;
    }
}
