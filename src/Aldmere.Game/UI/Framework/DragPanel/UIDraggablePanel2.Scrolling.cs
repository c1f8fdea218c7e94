/*
 * Recycles a few item objects over a long list as the panel scrolls. SetDragAmount and
 * MoveRelative let the base class move the panel, then UpdateCurrentPosition works out which entry
 * belongs at the head or the tail. FollowHead or FollowTail rotates a line of items, rebinds the
 * whole of mList from that end and puts the items in their cells.
 */
namespace Aldmere;

public partial class UIDraggablePanel2
{
    /// <summary>
    /// The panel's position at Start, from which scroll offsets are measured.
    /// </summary>
    private Vector3 mFirstPosition;

    /// <summary>The scroll offset at the last check, which tells the direction of the next.</summary>
    private Vector3 mPrevPosition;

    public override void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        base.SetDragAmount(x, y, updateScrollbars);
        UpdateCurrentPosition();
    }

    public override void MoveRelative(Vector3 relative)
    {
        base.MoveRelative(relative);
        UpdateCurrentPosition();
    }

    /// <summary>Gives the items the entries that have come into view.</summary>
    public void UpdateCurrentPosition()
    {
        var offset = mFirstPosition - Transform.LocalPosition;
        var followsHead = IsVertical ? offset.Y > mPrevPosition.Y : offset.X > mPrevPosition.X;
        mPrevPosition = offset;

        // Vertical example with 3 items a line, cells of 100 and a view of 400: scrolled 250 down
        // the list, the tail becomes 3 * 7 - 1 = 20. Scrolling back to 190 follows the head, which
        // becomes 3 * 1 = 3.
        var (passed, cell, view) = IsVertical
            ? (-offset.Y, CellHeight, Panel.Height)
            : (offset.X, CellWidth, Panel.Width);
        if (followsHead)
            FollowHead(LineCount * (int)(passed / cell));
        else
            FollowTail((LineCount * Mathf.CeilToInt((passed + view) / cell)) - 1);
    }

    /// <summary>Moves one line of items from the end of the list to its front.</summary>
    public void TailToHead() => RotateLine(from: mList.Count - 1, to: 0);

    /// <summary>Moves one line of items from the front of the list to its end.</summary>
    public void HeadToTail() => RotateLine(from: 0, to: mList.Count - 1);

    public void SetIndexHeadtoTail(int headIndex)
    {
        for (var place = 0; place < mList.Count; place++)
            Bind(mList[place], headIndex + place);
    }

    /// <summary>
    /// Counts down from the tail, so tailIndex must be at least mList.Count - 1 to avoid negative
    /// entries.
    /// </summary>
    public void SetIndexTailtoHead(int tailIndex)
    {
        for (var fromEnd = 0; fromEnd < mList.Count; fromEnd++)
            Bind(mList[^(fromEnd + 1)], tailIndex - fromEnd);
    }

    protected override void Start()
    {
        base.Start();
        mFirstPosition = Transform.LocalPosition;
        mPrevPosition = Vector3.Zero;
    }

    private void FollowHead(int index)
    {
        // With 100 entries and 15 items the head stops at 85. The inner Max matters when entries
        // are fewer than items, since Clamp throws if its upper limit is below the lower.
        index = Math.Clamp(index, 0, Math.Max(ItemCount - mList.Count, 0));
        if (Head is not { } head || index == head.Index)
            return;

        TailToHead();
        SetIndexHeadtoTail(index);
        UpdatePosition();
    }

    private void FollowTail(int index)
    {
        index = Math.Max(Math.Min(index, ItemCount - 1), mList.Count - 1);
        // An unchanged tail ends here, which spares the callback for the whole list on small
        // movements.
        if (Tail is not { } tail || index == tail.Index)
            return;

        HeadToTail();
        SetIndexTailtoHead(index);
        // Cells are derived from the item indexes, so this has to follow the rebinding.
        UpdatePosition();
    }

    private void RotateLine(int from, int to)
    {
        // Moving items singly keeps their order: TailToHead with 3 a line turns a b c d e f into d
        // e f a b c.
        for (var moved = 0; moved < LineCount && mList.Count > 1; moved++)
        {
            var item = mList[from];
            mList.RemoveAt(from);
            mList.Insert(to, item);
        }

        Relink();
    }
}
