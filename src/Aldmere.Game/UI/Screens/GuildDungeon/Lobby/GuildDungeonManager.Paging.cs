/*
 * Moves the lobby between episode pages and keeps PageIndex, the arrows and the scroll position in
 * step. MoveToPage jumps from the start when the view is filled, while the arrows and a finished
 * drag change PageIndex and then slide to it. The moves share pageMove, so a new one stops the
 * last, and IsOnChangingEpisode makes the drag handlers return until the move ends.
 */
namespace Aldmere;

// Turning the lobby's pages: by the arrows, by a drag, and to the page of the furthest dungeon when it opens.
public sealed partial class GuildDungeonManager
{
    private const float PageTurnSeconds = 0.2f;

    private Routine? pageMove;

    public void MoveToPage(int page)
    {
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        // The scroll was just reset to its start, so page 0 needs no move, and the flag is cleared
        // because no routine will do it.
        if (page < 1)
        {
            IsOnChangingEpisode = false;
            return;
        }

        IsOnChangingEpisode = true;
        StopRoutine(pageMove);
        pageMove = StartRoutine(MovePages(page));
    }

    private IEnumerator MovePages(int pages)
    {
        yield return GameUtility.MovePage(true, PageWidth, pages, ScrollView);
        IsOnChangingEpisode = false;
    }

    public void OnClickScrollArrow(bool isNext)
    {
        if (isNext && PageIndex >= PageMaxCount - 1)
            return;

        if (!isNext && PageIndex < 1)
            return;

        PageIndex += isNext ? 1 : -1;
        MoveScrollViewTween(PageTurnSeconds);
        RenewalArrowInfo(PageIndex);
    }

    private void OnDragStarted()
    {
        if (IsOnChangingEpisode)
            return;

        StopRoutine(pageMove);
        // Turns off the map colliders for the length of the drag; OnDragFinished turns them on
        // again.
        bIsMouseDragLocked = true;
    }

    private void OnDragging()
    {
        if (IsOnChangingEpisode || ScrollView == null)
            return;

        ScrollView.RestrictWithinBounds(instant: true, horizontal: true, vertical: false);
        ScrollView.DragEffect = ScrollView.CanMoveHorizontally ? DragEffect.Momentum : DragEffect.None;
        bIsMouseDragLocked = true;
    }

    private void OnDragFinished()
    {
        if (IsOnChangingEpisode)
            return;

        bIsMouseDragLocked = false;
        // Keeps the target inside the list: with 5 pages, a drag past page 4 gives 5 and is
        // clamped to 4. With no pages it stays 0.
        PageIndex = Math.Clamp(CurrentPositionToIndex, 0, Math.Max(PageMaxCount - 1, 0));
        MoveScrollViewTween(PageTurnSeconds);
        RenewalArrowInfo(PageIndex);
    }

    public void MoveScrollViewTween(float duration)
    {
        IsOnChangingEpisode = true;
        StopRoutine(pageMove);
        pageMove = StartRoutine(SlideTo(CurrentIndexToPosition, duration));
    }

    private IEnumerator SlideTo(Vector3 target, float duration)
    {
        if (ScrollView != null)
            yield return GameUtility.SlidePage(ScrollView, target, duration);

        // Reached even without a ScrollView, since a flag left set would block later drags.
        IsOnChangingEpisode = false;
    }

    public void MoveScrollView(Vector3 position) =>
        ScrollView?.MoveRelative(position - ScrollView.Transform.LocalPosition);
}
