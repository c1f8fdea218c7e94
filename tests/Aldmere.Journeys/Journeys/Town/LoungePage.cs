namespace Aldmere.Journeys;

/// <summary>
/// The lounge's page, which the town opens in the event centre on its first entry of a launch: a player who came for
/// something else glances at it and goes back to the town with the top bar's back button.
/// </summary>
internal static class LoungePage
{
    private const string BackButton = "btn_back";
    private const int MostBackPresses = 3;

    /// <summary>Game seconds that the queue may take to reach the lounge's opener when nothing stands before it.</summary>
    private const float AskSeconds = 3;

    private const float Look = 0.1f;

    /// <summary>
    /// Closes the centre over the lounge's page when the town's queue has asked for it, or asks for it within a few
    /// seconds. The queue's openers before it (the opening's reward, the grow-stronger advice after a defeat) hold
    /// it back: while one of them stands, the page waits, and whoever closes that closes the page after.
    /// The page is pictured before it closes.
    /// </summary>
    public static Journey CloseLoungePage(this Journey journey, string shot = "lounge")
    {
        for (var waited = 0f; !journey.IsLoungeAsked && Journey.IsLoungeQueued && waited < AskSeconds; waited += Look)
            journey.Wait(Look);

        if (!journey.IsLoungeAsked)
            return journey;

        journey.Until("the lounge's page or the advice before it", () => IsShown() || IsAdviceShown(), 30);
        if (IsAdviceShown())
            return journey;

        AssertBannersShownAsTheyCome();
        journey.Wait(0.6f);
        journey.Shot(shot);
        AssertOpenEntryMarked();

        for (var press = 0; press < MostBackPresses && EventsMoreJourney.Centre() is not null; press++)
            journey.Click(BackButton).Wait(0.3f);

        return journey.Until("the centre to close", () => EventsMoreJourney.Centre() is null);
    }

    /// <summary>
    /// Over the town that a tutorial has just handed back nothing opens by itself: the lounge's page, due once a
    /// launch, waits for the next entry to the town rather than come up as if the tutorial's last tap had opened it.
    /// </summary>
    public static Journey AssertNothingOpensAtTheEnd(this Journey journey, string tutorial)
    {
        for (var waited = 0f; waited < AskSeconds; waited += Look)
        {
            journey.Wait(Look);
            Assert.True(
                !journey.IsLoungeAsked && EventsMoreJourney.Centre() is null,
                $"the event centre opened by itself at the end of the {tutorial} tutorial"
            );
        }

        return journey;
    }

    // In the first frame of the page every banner shows its picture, or the mark that it is on its way, and none an
    // empty box.
    private static void AssertBannersShownAsTheyCome()
    {
        var page = EventsMoreJourney.Page<LoungeEventState, LoungeEventWnd>()!;
        var empty = page.GetComponentsInChildren<LoungeEventSlot>()
            .Count(slot => slot.GameObject.ActiveInHierarchy && !slot.IsPictureOrLoadingShown);
        Assert.True(
            empty == 0,
            $"{empty} banners of the lounge came as empty boxes, with no picture and no loading mark"
        );
    }

    // The centre's list has the entry of the open page marked, and in view.
    private static void AssertOpenEntryMarked()
    {
        var marked = EngineObject
            .FindObjectsOfType<EventMainButton>()
            .Where(button => button.go_Select is { ActiveInHierarchy: true })
            .ToList();
        Assert.True(
            marked.Count == 1
                && marked[0].uxType == eEVENT_UX_TYPE.LOUNGE
                && UICamera.IsReachable(marked[0].GameObject),
            $"the centre's list has {marked.Count} entries marked in view, not the lounge's alone"
        );
    }

    private static bool IsAdviceShown() => Journey.Shown(GrowStrongerJourney.CloseButton) is not null;

    /// <summary>The centre stands open on the lounge's page, its boards laid out.</summary>
    public static bool IsShown() =>
        EventsMoreJourney.Page<LoungeEventState, LoungeEventWnd>()?.leftSlot?.GameObject.ActiveSelf == true;
}
