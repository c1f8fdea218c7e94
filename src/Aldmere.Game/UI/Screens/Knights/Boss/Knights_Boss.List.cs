namespace Aldmere;

// The ladder of bosses: a cell for each, the one in focus outlined, scrolled into view when the focus moves. The
// list recycles its rows, so a target's cell may not exist yet; the routines below step towards it frame by frame.
public sealed partial class Knights_Boss
{
    /// <summary>The margin, in the panel's pixels, that a boss scrolled into view keeps from the view's edges.</summary>
    private const float ScrollPadding = 6f;

    /// <summary>How many steps a scroll to a far boss takes at most before it gives up where it stands.</summary>
    private const int JumpPasses = 12;

    private const float SmallestMove = 0.01f;

    private Routine? cor_scrollList;

    /// <summary>Hooks the rows to the ladder, brings the list to its start, then scrolls to the boss in focus.</summary>
    private IEnumerator Cor_InitBossList()
    {
        wrapContent.OnInitializeItem = OnInitialize;
        wrapContent.MinIndex = 0;
        wrapContent.MaxIndex = totalRaidInfo.Count - 1;
        scrollView.RestrictWithinPanel = false;
        wrapContent.Refresh();
        yield return null;

        wrapContent.ResetToStart();
        scrollView.ResetPosition();
        yield return null;

        wrapContent.WrapContent();
        scrollView.UpdateScrollbars();
        yield return null;

        if (raidInfoData is not null)
            UpdateAndScrollTarget(raidInfoData.ID);
    }

    public void OnInitialize(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<KnightsRaidBossSlot>() is not { } cell)
            return;

        var shown = realIndex >= 0 && realIndex < totalRaidInfo.Count;
        row.SetActive(shown);
        if (shown)
        {
            var boss = totalRaidInfo[realIndex];
            cell.InitOnList(boss, realIndex, wrapIndex, boss.ID == raidInfoData?.ID);
        }
    }

    /// <summary>Stops the list where it is and scrolls it until the boss's cell stands in view.</summary>
    public void UpdateAndScrollTarget(int id)
    {
        if (cor_scrollList is not null)
            StopRoutine(cor_scrollList);

        StopScrollViewMomentum();
        cor_scrollList = StartRoutine(Co_UpdateAndScrollToTarget(id));
    }

    public void StopScrollViewMomentum() => scrollView.DisableMovement();

    private IEnumerator Co_UpdateAndScrollToTarget(int targetId)
    {
        yield return null;

        wrapContent.WrapContent();
        var target = totalRaidInfo.FindIndex(row => row.ID == targetId);
        if (target < 0)
            yield break;

        if (IsIndexVisible(target))
        {
            EnsureVisibleIndex(target, ScrollPadding);
            yield break;
        }

        var jump = Co_EnsureVisibleIndexJump_LtoR(target, ScrollPadding);
        while (jump.MoveNext())
            yield return jump.Current;
    }

    /// <summary>Whether the cell of the index stands wholly in the list's view.</summary>
    public bool IsIndexVisible(int targetIndex) =>
        TryGetSlotByRealIndex(targetIndex, out var cell) && IsSlotInViewport(cell.Transform);

    /// <summary>Whether the cell's extent lies wholly inside the view, both edges included.</summary>
    public bool IsSlotInViewport(Transform slot)
    {
        var (left, right) = ExtentOf(slot);
        var (viewLeft, viewRight) = ViewExtent();
        return left >= viewLeft && right <= viewRight;
    }

    /// <summary>Scrolls the cell of the index into view, or waits for the list to make it.</summary>
    public void EnsureVisibleIndex(int targetIndex, float paddingPx)
    {
        if (TryGetSlotByRealIndex(targetIndex, out var cell))
            EnsureVisibleSlot(cell.Transform, paddingPx);
        else
            StartRoutine(Co_EnsureVisibleRetry(targetIndex, paddingPx));
    }

    /// <summary>Moves the list by the least that brings the cell inside the view less its margins.</summary>
    public void EnsureVisibleSlot(Transform slot, float paddingPx)
    {
        var (left, right) = ExtentOf(slot);
        var (viewLeft, viewRight) = ViewExtent();
        var (leftLimit, rightLimit) = (viewLeft + paddingPx, viewRight - paddingPx);
        if (left >= leftLimit && right <= rightLimit)
            return;

        var shift = left < leftLimit ? leftLimit - left : rightLimit - right;
        if (MathF.Abs(shift) > SmallestMove)
            MoveList(shift);
    }

    /// <summary>The first shown cell that stands for the index, if the list holds one.</summary>
    public bool TryGetSlotByRealIndex(int realIndex, out KnightsRaidBossSlot slot)
    {
        foreach (var cell in ShownCells())
        {
            if (cell.RealIndex == realIndex)
            {
                slot = cell;
                return true;
            }
        }

        slot = null!;
        return false;
    }

    /// <summary>The lowest and highest index among the shown cells, and the list's step between cells.</summary>
    public bool TryGetVisibleRealIndexRange(out int minReal, out int maxReal, out float itemSize)
    {
        (minReal, maxReal) = (int.MaxValue, int.MinValue);
        var found = false;
        foreach (var cell in ShownCells())
        {
            minReal = Math.Min(minReal, cell.RealIndex);
            maxReal = Math.Max(maxReal, cell.RealIndex);
            found = true;
        }

        itemSize = wrapContent.ItemSize;
        return found && itemSize > SmallestMove;
    }

    private IEnumerator Co_EnsureVisibleRetry(int targetIndex, float paddingPx)
    {
        yield return null;

        wrapContent.WrapContent();
        yield return null;

        EnsureVisibleIndex(targetIndex, paddingPx);
    }

    /// <summary>Jumps the list a cell's width at a time towards a target whose cell the list does not hold yet.</summary>
    private IEnumerator Co_EnsureVisibleIndexJump_LtoR(int targetIndex, float paddingPx)
    {
        for (var pass = 0; pass < JumpPasses; pass++)
        {
            if (TryGetSlotByRealIndex(targetIndex, out var cell))
            {
                EnsureVisibleSlot(cell.Transform, paddingPx);
                yield break;
            }

            if (!TryGetVisibleRealIndexRange(out var minReal, out var maxReal, out var itemSize))
                yield break;

            if (targetIndex >= minReal && targetIndex <= maxReal)
            {
                yield return null;

                wrapContent.WrapContent();
                continue;
            }

            var nearest = targetIndex < minReal ? minReal : maxReal;
            MoveList((targetIndex - nearest) * -itemSize);
            yield return null;

            wrapContent.WrapContent();
            yield return null;
        }
    }

    private IEnumerable<KnightsRaidBossSlot> ShownCells()
    {
        foreach (var child in wrapContent.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GetComponent<KnightsRaidBossSlot>() is { } cell)
                yield return cell;
        }
    }

    /// <summary>The cell's left and right edges in the panel's space.</summary>
    private (float Left, float Right) ExtentOf(Transform slot)
    {
        var box = WidgetBounds.Measure(scrollView.Transform, slot, includeInactive: false);
        return (box.Min.X, box.Max.X);
    }

    /// <summary>The view's left and right edges in the panel's space.</summary>
    private (float Left, float Right) ViewExtent()
    {
        var view = scrollView.Panel.LocalBox;
        return (view.Min.X, view.Max.X);
    }

    private void MoveList(float shift)
    {
        scrollView.MoveRelative(new Vector3(shift, 0f, 0f));
        scrollView.UpdateScrollbars();
    }
}
