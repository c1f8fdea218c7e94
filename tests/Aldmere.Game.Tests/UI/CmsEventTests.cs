/*
 * Checks the CmsEventManager: when an event counts as running, how a new list replaces or removes
 * known events, and how banners are fetched and sorted. Event() and Banner() build the server's
 * records, and SetEventDict or InitEventBanner hands them over. Event times are seconds remaining
 * from that moment, so the tests move the engine's clock to reach a window.
 */
namespace Aldmere.Tests;

public class CmsEventTests : SceneTest
{
    private static CmsEventManager Events => CmsEventManager.Instance;

    [Fact]
    public void AnEventRunsInItsWindowWithoutNewNews()
    {
        Events.SetEventDict(
            [Event(eEVENT_TYPE.CARD_EXP_EVENT, startsIn: 10, endsIn: 20, todayStartsIn: -60, todayEndsIn: 12)],
            eUI_ID.NONE
        );
        List<bool> running = [];
        // The state is read before each run, at 0, 5, 11 and 14 seconds. The event spans 10 to 20
        // but today's hours end at 12, so only the reading at 11 finds it running.
        foreach (var seconds in new[] { 5f, 6, 3, 7 })
        {
            running.Add(Events.ContainEvent(eEVENT_TYPE.CARD_EXP_EVENT, isOnlyRunning: true));
            EngineLoop.Run(seconds);
        }

        Assert.Equal([false, false, true, false], running);
        // By now 21 seconds have passed and the event is over, yet it is still known when running
        // is not asked for.
        Assert.True(Events.ContainEvent(eEVENT_TYPE.CARD_EXP_EVENT, isOnlyRunning: false));
    }

    [Fact]
    public void AnAllDayEventIgnoresItsDailyHours()
    {
        var allDay = Event(
            eEVENT_TYPE.ADVENTURE_EXP_EVENT,
            startsIn: -1,
            endsIn: 100,
            todayStartsIn: 50,
            todayEndsIn: 60
        );
        allDay.m_every_day_use = 1;
        Events.SetEventDict([allDay], eUI_ID.NONE);

        var info = Events.GetEventInfo(eEVENT_TYPE.ADVENTURE_EXP_EVENT, isOnlyRunning: true);
        // Today's hours would open only in 50 seconds, but the all-day flag overrides them and
        // turns 9 to 18 into 0 to 24. The value 0.15 is the probability 1500 divided by 10000.
        Assert.Equal((0, 24, false, 0.15), (info!.m_start_hour, info.m_end_hour, info.IsTimeEvent, info.EventValue));
    }

    [Fact]
    public void AnEventSwitchedOffIsForgottenAndAScreenLosesItsOwn()
    {
        var cardEvent = Event(eEVENT_TYPE.CARD_EXP_EVENT);
        var adventureEvent = Event(eEVENT_TYPE.ADVENTURE_MIREL_EVENT);
        adventureEvent.m_ui_id = (int)eUI_ID.ADVENTURE;
        Events.SetEventDict([cardEvent, adventureEvent, null], eUI_ID.NONE);
        Assert.Single(Events.GetEventInfo(eUI_ID.ADVENTURE, isOnlyRunning: false)!);

        cardEvent.m_in_use = 0;
        var unknownOff = Event(eEVENT_TYPE.CARD_ENCHANT_MIREL_EVENT);
        unknownOff.m_in_use = 0;
        // The second list is for the adventure screen and lacks its event, which must therefore
        // go. An entry switched off removes a known event and must not add an unknown one.
        Events.SetEventDict([cardEvent, unknownOff], eUI_ID.ADVENTURE);

        Assert.Null(Events.GetEventInfo(eUI_ID.ADVENTURE, isOnlyRunning: false));
        Assert.False(Events.ContainEvent(eEVENT_TYPE.CARD_EXP_EVENT, isOnlyRunning: false));
        Assert.False(Events.ContainEvent(eEVENT_TYPE.CARD_ENCHANT_MIREL_EVENT, isOnlyRunning: false));
    }

    [Fact]
    public void BannersThatCannotBeFetchedDoNotHoldUpTheCarousel()
    {
        Events.InitEventBanner([Banner(order: 3), Banner(order: 1), null]);

        // The full name is needed because the inherited Frames method hides the class of that name
        // here. The wait ends only if failed banners also count as finished.
        Aldmere.Frames.Until(() => Events.IsCompleteBannerTexture);

        Assert.Empty(Events.BannerList);
    }

    [Fact]
    public void WithoutATitleABannerIsStillAskedForAtThePatchAddress()
    {
        Events.InitEventBanner([Banner(order: 1)]);
        // One step lets the fetch begin, after which the image's address is reserved.
        EngineLoop.Step();

        Assert.True(WWWTextureManager.Instance.IsReserved(FrontWebManager.CDN_BASE + "UploadTexture/banner_1.png"));
    }

    [Fact]
    public void BannersAreShownInTheirOrder()
    {
        List<CEventBannerInfo> banners = [Banner(order: 3), Banner(order: 1), Banner(order: 2)];

        banners.Sort(CmsEventManager.CompareEventBannerInfo);

        Assert.Equal([1, 2, 3], banners.Select(banner => banner.m_see_order));
    }

    /// <summary>
    /// By default both windows opened a second ago and close in a hundred, so a test states only
    /// the times it is about; a negative start means already begun.
    /// </summary>
    private static CProbabilityEventInfo Event(
        eEVENT_TYPE type,
        double startsIn = -1,
        double endsIn = 100,
        double todayStartsIn = -1,
        double todayEndsIn = 100
    ) =>
        new()
        {
            m_event_type = (int)type,
            m_event_prob = 1500,
            m_in_use = 1,
            m_start_hour = 9,
            m_end_hour = 18,
            m_startTimeRemainSec = startsIn,
            m_endTimeRemainSec = endsIn,
            m_todayStartRemainSec = todayStartsIn,
            m_todayEndRemainSec = todayEndsIn,
        };

    private static CEventBannerInfo Banner(int order) =>
        new()
        {
            m_In_use = 1,
            m_see_order = order,
            m_banner_image = $"banner_{order}.png",
        };
}
