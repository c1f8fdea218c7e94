/*
 * Exercises the event centre's client code without a server. Most tests call a static handler or
 * helper directly and compare its result. Those about messages read what the current screen has
 * heard, so the constructor first makes a recording screen current. WaitingPlanData and MainWnd
 * are static state of EventMainStateManager, which a test that sets them has to clear again. The
 * wheel, banner and stamp tests build bare widgets and let frames or engine time pass before they
 * look at the outcome.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>
/// The event centre on the client: a page whose kind has no list of its own still opens, a refused list stops the
/// wait, the days left count whole days, a skip does nothing while the wheel stands, and every spin lands on the drawn
/// slot.
/// </summary>
public sealed class EventCentreTests : SceneTest
{
    public EventCentreTests()
    {
        // The requested screen becomes current only once a frame has run, and Heard casts the
        // current state to ListeningScreen, so both steps must come before a test body.
        UIStateManager.Instance.SetNextState(typeof(ListeningScreen));
        Frames(1);
    }

    public override void Dispose()
    {
        // The waiting plan is static and would outlive the test, so it is cleared before the scene
        // is torn down.
        EventMainStateManager.WaitingPlanData = null;
        base.Dispose();
    }

    /// <summary>
    /// Reads the list from whichever screen is current, so it works only while ListeningScreen has
    /// not been replaced.
    /// </summary>
    private static List<string> Heard => ((ListeningScreen)UIStateManager.Instance.GetCurState()!).Heard;

    /// <summary>
    /// No frame runs between the request and the check, so both messages must be sent within the
    /// call itself, the list's answer before the panel's refresh.
    /// </summary>
    [Theory]
    [InlineData(eEVENT_UX_TYPE.NORMAL_LEVELUP_EVENT)]
    [InlineData(eEVENT_UX_TYPE.LOBBY_EVENT)]
    [InlineData(eEVENT_UX_TYPE.LOUNGE)]
    public void AKindWithoutAListOfItsOwnIsAnsweredAtOnce(eEVENT_UX_TYPE kind)
    {
        NetworkManager.Instance.RequestEventPlanRewardList(kind);

        Assert.Equal(["RES_EventPlanRewardList", "RefreshPanel"], Heard);
    }

    [Fact]
    public void ARefusedStakingListStopsTheCentreWaitingForIt()
    {
        // A plan has to be waiting beforehand, or the null check below would pass without the
        // handler doing anything.
        EventMainStateManager.WaitingPlanData = new EventPlanData { m_eventUxType = eEVENT_UX_TYPE.STAKING_EVENT };

        NetworkManager.OnStakingList(new Response(new WireObject { [Response.ResultCodeKey] = ResultCode.FAIL.Key }));

        Assert.Null(EventMainStateManager.WaitingPlanData);
        Assert.DoesNotContain("RefreshStakingEvent", Heard);
    }

    [Fact]
    public void ARefusedListStopsTheCentreWaitingForIt()
    {
        EventMainStateManager.WaitingPlanData = new EventPlanData { m_eventUxType = eEVENT_UX_TYPE.STAMP_DAILY };

        // The refusal clears the wait but must not announce a list, as RES_EventPlanRewardList
        // would tell the screen that one had come.
        NetworkManager.RefuseList(new Response(new WireObject { [Response.ResultCodeKey] = ResultCode.FAIL.Key }));

        Assert.Null(EventMainStateManager.WaitingPlanData);
        Assert.DoesNotContain("RES_EventPlanRewardList", Heard);
    }

    /// <summary>
    /// The clock stands at 15:00 in each row, so the hour must not cost a day: from 28 February
    /// 2024, a leap year, to 2 March is 29 February, 1 March, 2 March, which makes 3. A past day
    /// and the number 0 both give 0, not a negative count.
    /// </summary>
    [Theory]
    [InlineData(20240302, 2024, 2, 28, 3)] // across the end of a month
    [InlineData(20240302, 2024, 3, 2, 0)] // the last day itself
    [InlineData(20240302, 2024, 3, 9, 0)] // a day that has passed
    [InlineData(0, 2024, 3, 9, 0)] // no day at all
    public void TheDaysLeftAreWholeDaysAndNeverFewerThanNone(int lastDay, int year, int month, int day, int left) =>
        Assert.Equal(left, EventPanelBase.DaysLeft(lastDay, new DateTime(year, month, day, 15, 0, 0)));

    /// <summary>A banner that cannot be fetched leaves the page shown without it, not hidden under its loading cover.</summary>
    [Fact]
    public void APageWhoseBannerIsMissingStillShows()
    {
        var page = Add<EventPanelBase>("Page");
        page.tex_bg = Add<Picture>("Banner", page.Transform);
        page.go_Objects = new GameObject("Content");
        page.go_Loading = new GameObject("Loading");
        var row = new EventMainData { id = 1, event_ux_type = (int)eEVENT_UX_TYPE.STAMP_DAILY };
        var plan = new EventPlanData { m_eventUxType = eEVENT_UX_TYPE.STAMP_DAILY };

        page.Init(new EventPanelData(plan, row, page.GameObject));
        // The loading cover goes only after the attempt to get the banner has ended, so the page
        // is checked from then on.
        Aldmere.Frames.Until(() => !page.go_Loading.ActiveSelf);

        Assert.True(page.go_Objects.ActiveSelf);
        Assert.Null(page.tex_bg.Texture);
    }

    [Fact]
    public void ASkipWhileTheWheelStandsShowsNoReward()
    {
        var wheel = Add<RandomRouletteWnd>("Roulette");
        wheel.Items = [Add<RandomRouletteItem>("Slot")];

        wheel.OnClickSkip();
        // The frames give a reward that is shown with a delay the time to appear, so that its
        // absence means something.
        Frames(90);

        Assert.DoesNotContain("GetReward", Heard);
    }

    [Fact]
    public void EverySpinLandsOnTheDrawnSlotAfterThreeOrFourTurns()
    {
        // With 8 slots, a spin to slot 3 has a last index of 27, which is three full turns of 8
        // plus 3. The list then holds 28 steps, counted from 0, and 27 % 8 is 3 again.
        const int Ring = 8;
        foreach (var drawn in Enumerable.Range(0, Ring))
        {
            // The jitter must change neither the number of steps nor the slots they pass, so the
            // same three checks hold for each value.
            foreach (var jitter in new[] { -1, 0, 1 })
            {
                var steps = RouletteSpin.Steps(drawn, Ring, jitter);
                Assert.Equal(RouletteSpin.TotalIndexCount(drawn, Ring) + 1, steps.Count);
                Assert.Equal(drawn, steps[^1].Slot);
                Assert.Equal(Enumerable.Range(0, steps.Count).Select(step => step % Ring), steps.Select(s => s.Slot));
            }
        }

        Assert.Equal(27, RouletteSpin.TotalIndexCount(3, Ring));
        Assert.Equal(0.238f, RouletteSpin.SlowSeconds(9, Ring), 0.001f);
    }

    /// <summary>
    /// Server slots count from 1 and ring indices from 0. Slot 9 wraps round to index 0 on the ring
    /// of eight, while slot 0 gives -1, which is no index at all.
    /// </summary>
    [Theory]
    [InlineData(8, 7)]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(0, -1)]
    public void AServerSlotNumberIsARingIndex(int slot, int index) =>
        Assert.Equal(index, NetworkManager.RouletteIndexOf(slot));

    /// <summary>
    /// The step is the day whose turn it is. With step 3, day 3 is receivable if the last stamp was
    /// yesterday and unreceivable if it was today; day 4 stays closed even without a stamp today,
    /// and day 1 below step 2 is already received.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, EvenPlanRewardState.Received)]
    [InlineData(3, 3, false, EvenPlanRewardState.Receivable)]
    [InlineData(3, 3, true, EvenPlanRewardState.Unreceivable)]
    [InlineData(3, 4, false, EvenPlanRewardState.Unreceivable)]
    public void AStampDayIsReceivedBelowTheStepAndStampableOnItUntilStampedToday(
        int step,
        int day,
        bool isStampedToday,
        EvenPlanRewardState state
    )
    {
        EventData.CurrentDailyStampStep = step;
        EventData.LastDailyStampTime = isStampedToday ? ServerTime.LocalNow.Date : ServerTime.LocalNow.Date.AddDays(-1);

        Assert.Equal(state, EventPanelBase.GetStampState(day, isDaily: true));
    }

    /// <summary>
    /// A shortcut that has no event kind, including the bare number 28, gives NONE.
    /// </summary>
    [Theory]
    [InlineData(eSHORTCUTS_TYPE.EVENT1_SHORTCUT, eEVENT_UX_TYPE.WHEELTABLE_EVENT)]
    [InlineData(eSHORTCUTS_TYPE.LOBBY_EVENT, eEVENT_UX_TYPE.LOBBY_EVENT)]
    [InlineData(eSHORTCUTS_TYPE.KNIGHT_SHORTCUT, eEVENT_UX_TYPE.NONE)]
    [InlineData((eSHORTCUTS_TYPE)28, eEVENT_UX_TYPE.NONE)]
    public void AShortcutLeadsToItsEventKind(eSHORTCUTS_TYPE shortcut, eEVENT_UX_TYPE kind) =>
        Assert.Equal(kind, EventMainStateManager.ShortcutsTypeToEventBannerType(shortcut));

    [Fact]
    public void ATotalLevelBannerNamesThePictureOfItsLastCondition()
    {
        // Only the group at index 16 has a value other than zero, so the 4 in the expected name
        // can come from nowhere else.
        var groups = Enumerable.Repeat(new ConditionGroup(0, 0, 0, 0, 0, 0, 0), 17).ToList();
        groups[16] = new ConditionGroup(0, 0, 0, 0, 0, 0, 4);
        var row = new EventMainData { event_ux_type = (int)eEVENT_UX_TYPE.TOTAL_LV_EVENT, event_condition = groups };
        var page = new EventPanelData(new EventPlanData(), row, new GameObject("Page"));

        Assert.Equal($"event_TOTAL_LV_EVENT4_{LanguageUtility.GetLocalizedCodename()}.png", page.GetEventBannerName());
    }

    /// <summary>The "received" stamp draws back past its large start before it lands at its own size.</summary>
    [Fact]
    public void AStampDrawsBackBeforeItLands()
    {
        var centre = Add<EventMainPanel>("Centre");
        centre.SprRewardStamp = Add<Sprite>("Stamp", centre.Transform);
        // InstantingSprStamp is static and takes no centre as an argument, so the centre with the
        // stamp sprite is set here first.
        EventMainStateManager.MainWnd = centre;
        var page = Add<Widget>("Page");

        try
        {
            var stamp = EventMainStateManager.InstantingSprStamp(page.Transform, isPlay: true)!;
            // After 0.15 seconds the scale must still be above 2.5; 0.6 seconds later it must have
            // settled at 1, to three decimals.
            EngineLoop.Run(0.15f);
            Assert.True(stamp.Transform.LocalScale.X > 2.5f, $"the stamp stood at {stamp.Transform.LocalScale.X}");

            EngineLoop.Run(0.6f);
            Assert.Equal(1f, stamp.Transform.LocalScale.X, 3);
        }
        finally
        {
            // Cleared even when an assertion throws, so that no later test finds this centre.
            EventMainStateManager.MainWnd = null;
        }
    }

    private sealed class ListeningScreen : UIState_Base
    {
        public List<string> Heard { get; } = [];

        public override void OnEvent(EventMessage msg)
        {
            // The base handles the message first, then its name is recorded, so Heard keeps the
            // order in which messages were handled.
            base.OnEvent(msg);
            Heard.Add(msg.Msg);
        }
    }
}
