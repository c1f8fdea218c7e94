/*
 * Turns pages in the scroll view. Each path sets PageIndex first, because both the slide's target
 * and RenewalUI are worked out from it, and then starts a routine kept in pageMove.
 * IsOnChangingEpisode is true while that routine runs, and drags and jumps to an episode are
 * ignored until it ends.
 */
namespace Aldmere;

// Turning pages: by a drag, by the arrows and by a jump to an episode.
public sealed partial class ChaptermapManager
{
    private const float PageTurnSeconds = 0.2f;

    public void OnClickScrollArrow(bool isNext)
    {
        if (isNext && PageIndex >= PageMaxCount - 1)
            return;

        if (!isNext && PageIndex < 1)
            return;

        PageIndex += isNext ? 1 : -1;
        MoveScrollViewTween(PageTurnSeconds);
        RenewalUI();
    }

    /// <summary>
    /// Jumps to an episode by id; an id that is not in the list falls back to the current page and
    /// so does nothing. Going from page 1 to page 4 moves forward by 3 pages.
    /// </summary>
    public void OnClickScrollArrow(int episodeIdx)
    {
        if (IsOnChangingEpisode || episodeIdx < 1)
            return;

        var target = Episodes.GetEpisodeListIndex(episodeIdx);
        if (target < 0)
            target = PageIndex;

        if (target == PageIndex)
            return;

        var old = PageIndex;
        PageIndex = target;
        RenewalUI();
        StartPageMove(target > old, Math.Abs(target - old));
    }

    private void StartPageMove(bool forward, int pages)
    {
        IsOnChangingEpisode = true;
        pageMove = StartRoutine(MovePages(forward, pages));
    }

    private IEnumerator MovePages(bool forward, int pages)
    {
        yield return GameUtility.MovePage(forward, PageWidth, pages, ScrollView);
        IsOnChangingEpisode = false;
    }

    private void OnDragStarted()
    {
        if (IsOnChangingEpisode)
            return;

        StopRoutine(pageMove);
        bIsMouseDragLocked = true;
    }

    private void OnDragging()
    {
        if (IsOnChangingEpisode)
            return;

        // Only the horizontal bounds are enforced, and at once; momentum is allowed only while
        // there is room to move sideways.
        ScrollView.RestrictWithinBounds(instant: true, horizontal: true, vertical: false);
        ScrollView.DragEffect = ScrollView.CanMoveHorizontally ? DragEffect.Momentum : DragEffect.None;
        bIsMouseDragLocked = true;
    }

    private void OnDragFinished()
    {
        if (IsOnChangingEpisode)
            return;

        bIsMouseDragLocked = false;
        // CurrentPositionToIndex can name a page before the first or after the last, hence the
        // clamp. The inner Math.Max keeps the upper limit at 0 for an empty list, since Math.Clamp
        // throws when its maximum is below its minimum.
        PageIndex = Math.Clamp(CurrentPositionToIndex, 0, Math.Max(PageMaxCount - 1, 0));
        MoveScrollViewTween(PageTurnSeconds);
        RenewalUI();
    }

    private void MoveScrollViewTween(float duration)
    {
        IsOnChangingEpisode = true;
        // The earlier slide is stopped so that two routines do not pull at the view together; the
        // new one clears the flag when it ends.
        StopRoutine(pageMove);
        pageMove = StartRoutine(SlideTo(CurrentIndexToPosition, duration));
    }

    private IEnumerator SlideTo(Vector3 target, float duration)
    {
        yield return GameUtility.SlidePage(ScrollView, target, duration);
        IsOnChangingEpisode = false;
    }
}
