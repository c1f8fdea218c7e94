/*
 * Holds the shared steps and lookups of the event centre's runs: Open, Choose and Close move
 * through it, and the rest find what is on the screen. The lookups build on one another, from
 * Centre() to Page() to Rows() to a single row, and pass a missing link on as null or an empty
 * list. That lets a wait call them over and over while a page is still loading. Nothing found is
 * kept between calls, so a page that was rebuilt is seen as it is now.
 */
namespace Aldmere.Journeys;

// What the event centre's journey looks at: the centre, its pages and their rows.
internal static partial class EventsMoreJourney
{
    internal static void Open(Journey journey)
    {
        journey.UntilShown("TownEVENT").Click("TownEVENT");
        journey.Until("the event centre", () => Centre()?.MainWnd?.GameObject.ActiveSelf == true);
    }

    /// <summary>The back key closes the centre with its page.</summary>
    internal static void Close(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.3f).Until("the town", () => Centre() is null);
    }

    /// <summary>Drags the list of events until a kind's button shows, then presses it.</summary>
    internal static void Choose(Journey journey, eEVENT_UX_TYPE kind)
    {
        // The centre must be open already, so Open comes first; the place found here is the kind's
        // index in the whole list, shown or not.
        var list = Centre()!.MainWnd!;
        var at = list.events.FindIndex(plan => plan.m_eventUxType == kind);
        Assert.True(at >= 0, $"no button of {kind}");
        for (var drag = 0; drag < MostDrags && ButtonOf(kind) is null; drag++)
        {
            // Steers by the places now in reach. For a kind at place 7 with 0 to 4 shown, the
            // greatest is 4, so it drags by 150; for place 1 with 3 to 7 shown, it drags by -150.
            // With nothing in reach it drags by 150 as well.
            var shown = ShownPlaces(list);
            var isBelow = shown.Count == 0 || shown.Max() < at;
            journey.Drag("EventList", new Vector2(0, isBelow ? ListDrag : -ListDrag)).Wait(0.5f);
        }

        // Presses the same Plain child that ButtonOf tested for reach, so what is clicked is what
        // was found.
        journey.Click(kind.ToString(), () => ButtonOf(kind)?.Transform.FindDescendant("Plain")?.GameObject);
    }

    /// <summary>
    /// Together with ListDrag this bounds the search to 12 x 150 = 1800 of dragging; a much longer
    /// list needs a higher limit.
    /// </summary>
    private const int MostDrags = 12;
    private const float ListDrag = 150;

    /// <summary>
    /// Indexes into the same events list that Choose searches, so the two places can be compared.
    /// </summary>
    private static List<int> ShownPlaces(EventMainPanel list) =>
        [
            .. EngineObject
                .FindObjectsOfType<EventMainButton>()
                .Where(button =>
                    button.GameObject.ActiveInHierarchy
                    && button.PlanData is not null
                    && button.Transform.FindDescendant("Plain")?.GameObject is { } plain
                    && UICamera.IsReachable(plain)
                )
                .Select(button => list.events.IndexOf(button.PlanData!)),
        ];

    /// <summary>
    /// A button that exists but can't be reached counts as missing, which is what keeps Choose
    /// dragging.
    /// </summary>
    private static EventMainButton? ButtonOf(eEVENT_UX_TYPE kind) =>
        EngineObject
            .FindObjectsOfType<EventMainButton>()
            .FirstOrDefault(button =>
                button.uxType == kind
                && button.GameObject.ActiveInHierarchy
                && button.Transform.FindDescendant("Plain")?.GameObject is { } plain
                && UICamera.IsReachable(plain)
            );

    /// <summary>
    /// Null when the current state isn't the running town, when the town has no main state, or when
    /// the centre isn't among its popups; callers read null as closed.
    /// </summary>
    internal static EventMainState? Centre() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(EventMainState)) as EventMainState
            : null;

    /// <summary>
    /// Null until the page's state is a sub-popup of the centre and its window is of the asked
    /// type, so a non-null result also serves as the test that the page is open.
    /// </summary>
    internal static TWnd? Page<TState, TWnd>()
        where TState : EventBaseState
        where TWnd : EventPanelBase => (Centre()?.FindSubPopup(typeof(TState)) as TState)?.MainWnd as TWnd;

    /// <summary>
    /// Searched under the popup now current, one level below the centre, and not under the centre
    /// itself as pages are.
    /// </summary>
    internal static EventMainRewardPopupState? RewardPopup() =>
        Centre()?.GetCurrentPopup()?.FindSubPopup(typeof(EventMainRewardPopupState)) as EventMainRewardPopupState;

    /// <summary>A tap closes the reward once it has faded in; one while it fades only lets the next close it.</summary>
    internal static void CloseReward(Journey journey)
    {
        journey.Click("RewardTouch").Wait(0.2f);
        // Tapped again only if the reward is still there; after a first tap that closed it there
        // would be nothing left to click.
        if (RewardPopup() is not null)
            journey.Click("RewardTouch");

        journey.Until("the reward to close", () => RewardPopup() is null);
    }

    private static RubyChargeEventWnd? ChargePage() => Page<RubyChargeEventState, RubyChargeEventWnd>();

    private static EventMainConsumptionListItem? ChargeRow(int order) =>
        Rows<EventMainConsumptionListItem>(ChargePage()).FirstOrDefault(row => row.DBIndex == order);

    private static FirstChargeEventWnd? FirstCharge() => Page<FirstChargeEventState, FirstChargeEventWnd>();

    private static List<EventMainRewardSlot> Offers() =>
        Rows<EventMainRewardSlot>(Page<RubyCashbackEventState, RubyCashbackEventWnd>());

    /// <summary>
    /// Found by its shop id, so the order in which the offers are laid out doesn't matter.
    /// </summary>
    private static EventMainRewardSlot? Offer(int shopId) =>
        Offers().FirstOrDefault(offer => offer.ShopInfo?.m_templateID == shopId);

    private static EventMainStampListItem? PaymentDay(int order) =>
        Rows<EventMainStampListItem>(Page<PaymentEventState, PaymentEventWnd>())
            .FirstOrDefault(day => day.RewardOrder == order);

    /// <summary>
    /// Null while the day's row or its claim button is missing, so it can be asked before the page
    /// has filled.
    /// </summary>
    private static GameObject? PaymentClaim(int order) =>
        PaymentDay(order)?.Transform.FindDescendant("ClaimDay")?.GameObject;

    private static DailyRubyConsumptionEventWnd? Spending() =>
        Page<DailyRubyConsumptionEventState, DailyRubyConsumptionEventWnd>();

    private static EventMainRewardSlotLine? SpendRow(int order) =>
        Rows<EventMainRewardSlotLine>(Spending()).FirstOrDefault(row => row.RewardDBIdx == order);

    /// <summary>
    /// A null page gives an empty list, so the callers' FirstOrDefault yields null instead of
    /// throwing. Inactive rows are left out, and the list is a snapshot that must be fetched again
    /// after the page changes.
    /// </summary>
    private static List<T> Rows<T>(EventPanelBase? page)
        where T : Behaviour =>
        page is null ? [] : [.. page.GetComponentsInChildren<T>().Where(row => row.GameObject.ActiveInHierarchy)];
}
