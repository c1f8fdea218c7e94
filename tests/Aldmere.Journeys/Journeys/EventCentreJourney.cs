using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// The event centre from the town's Events button: the daily card stamps today once, its gift arriving in the mailbox
/// once, and again after the server's midnight; the weekend card offers no stamp on a weekday; the roulette takes its
/// rubies, runs to the slot that the server drew and pays it once, and a second spin is skipped to its landing; each
/// race pays its first step once and keeps the rest shut; the help shows what an event is about; on Saturday the
/// weekend card stamps its first day.
/// </summary>
internal static class EventCentreJourney
{
    private const string StampTitle = "{0}<T>100790001";
    private const string WeekendTitle = "{0}<T>100790002";
    private const string AscentTitle = "{0}<T>100790004";
    private const string BannersTitle = "{0}<T>100790005";

    /// <summary>The card's days stand whole in its view, or wholly out of it to scroll in: none is cut at an edge.</summary>
    private static void AssertDaysWhole()
    {
        var page = Window()!.StampDailyPanel!.GetComponent<StampDailyEventWnd>()!;
        var view = Journey.ScreenBox(page.RewardScrollView!.GetComponent<Panel>()!);
        const float Slack = 1;
        foreach (var day in page.GetComponentsInChildren<EventMainStampListItem>())
        {
            var box = Journey.ScreenBox(day.GetComponent<UIRect>()!);
            var isIn = box.Left >= view.Left - Slack && box.Right <= view.Right + Slack;
            var isOut = box.Right <= view.Left + Slack || box.Left >= view.Right - Slack;
            Assert.True(
                isIn || isOut,
                $"a day ({box.Left:0}..{box.Right:0}) is cut by the view ({view.Left:0}..{view.Right:0})"
            );
        }
    }

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        EventCarouselJourney.Play(journey);
        Open(journey);
        journey.Until("the daily card", () => Page<StampDailyEventState>() is not null);
        journey.Until(
            "its banner",
            () => Window()?.StampDailyPanel?.GetComponent<StampDailyEventWnd>()?.go_Objects?.ActiveSelf == true
        );
        journey.Wait(0.4f).Shot("events-daily");
        AssertDaysWhole();
        ShowDayRewards(journey);

        Stamp(journey, day: 1, "events-daily-stamped");
        Assert.Null(StampButton());
        Close(journey);
        AssertMails(journey, "events-daily-mail", (StampTitle, 1), (AscentTitle, 0));

        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.STAMP_WEEKEND);
        journey.Until("the weekend card", () => Page<StampWeekendEventState>() is not null).Wait(0.4f);
        Assert.Equal(DayOfWeek.Monday, journey.ServerNow.DayOfWeek);
        Assert.Null(StampButton());
        journey.Shot("events-weekend-weekday");

        Choose(journey, eEVENT_UX_TYPE.WHEELTABLE_EVENT);
        journey.Until("the roulette", () => Roulette()?.Items.All(item => item.RewardData is not null) == true);
        journey.Wait(0.4f).Shot("events-roulette");
        Spin(journey, skip: false, "events-roulette-landed");
        Spin(journey, skip: true, "events-roulette-skipped");
        ClimbFirstStep(journey);
        RaiseFirstBanner(journey);

        journey.Click("EventHelp").UntilShown("EventHelpPanel").Wait(0.3f).Shot("events-help");
        journey.Click("EventHelpClose").Until("the help to close", () => Journey.Shown("EventHelpPanel") is null);
        Close(journey);

        EndWhileOpen(journey);
        Open(journey);
        journey.Until("the daily card", () => Page<StampDailyEventState>() is not null);
        Stamp(journey, day: 2, "events-daily-next-day");
        Close(journey);

        journey.AdvanceClocks(TimeSpan.FromDays(4));
        Assert.Equal(DayOfWeek.Saturday, journey.ServerNow.DayOfWeek);
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.STAMP_WEEKEND);
        journey.Until("the weekend card", () => Page<StampWeekendEventState>() is not null);
        Stamp(journey, day: 1, "events-weekend-stamped", isDaily: false);
        Close(journey);
        AssertMails(journey, "events-mails", (StampTitle, 2), (WeekendTitle, 1), (AscentTitle, 1), (BannersTitle, 1));
    }

    private static void Open(Journey journey)
    {
        journey.UntilShown("TownEVENT").Click("TownEVENT");
        journey.Until("the event centre", () => Centre()?.MainWnd?.GameObject.ActiveSelf == true);
    }

    /// <summary>
    /// The spring banners end at the midnight that passes while the centre is open: their button then says so and the
    /// open page stays.
    /// </summary>
    private static void EndWhileOpen(Journey journey)
    {
        Open(journey);
        journey.Until("the daily card", () => Page<StampDailyEventState>() is not null);
        journey.AdvanceClocksToMidnight();
        Choose(journey, eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT);
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("events-ended");
        Assert.Equal(8052.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        Assert.NotNull(Page<StampDailyEventState>());
        Assert.Null(Page<TotalLv10HeroS2State>());
        Close(journey);
    }

    /// <summary>The fifth day gives two rewards: its information button lists both.</summary>
    private static void ShowDayRewards(Journey journey)
    {
        var day = DayCard(4)!;
        var button = day.infoBtn!.GetComponent<UIRect>()!;
        Assert.False(Journey.Overlap(button, day.LblDay!), "the day's rewards button covers the day's name");
        journey.Click("DayRewards", () => DayCard(4)?.infoBtn);
        journey.Until("the day's rewards", () => GroupPopup() is not null).Wait(0.4f).Shot("events-day-rewards");
        Assert.Equal(2, GroupPopup()!.slots.Count(slot => slot.GameObject.ActiveSelf));
        journey.Click("Close").Until("the day's rewards to close", () => GroupPopup() is null);
    }

    private static EventRewardItemListPopup? GroupPopup() =>
        (Centre()?.FindSubPopup(typeof(EventRewardItemListPopupState)) as EventRewardItemListPopupState)?.popup;

    /// <summary>A tap closes the reward once it has faded in; one while it fades only lets the next close it.</summary>
    private static void CloseReward(Journey journey)
    {
        journey.Click("RewardTouch").Wait(0.2f);
        if (RewardPopup() is not null)
            journey.Click("RewardTouch");

        journey.Until("the reward to close", () => RewardPopup() is null);
    }

    /// <summary>The back key closes the open page, and then the centre.</summary>
    private static void Close(Journey journey)
    {
        for (var press = 0; press < 2 && Centre() is not null; press++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.3f);
        }

        journey.Until("the town", () => Centre() is null);
    }

    private static void Choose(Journey journey, eEVENT_UX_TYPE kind) =>
        journey.Click(
            kind.ToString(),
            () =>
                EngineObject
                    .FindObjectsOfType<EventMainButton>()
                    .FirstOrDefault(button => button.uxType == kind && button.GameObject.ActiveInHierarchy)
                    ?.Transform.FindDescendant("Plain")
                    ?.GameObject
        );

    /// <summary>Stamps today: the stamp lands, the reward shows, and the day is received with no stamp left to give.</summary>
    private static void Stamp(Journey journey, int day, string shot, bool isDaily = true)
    {
        journey.Until("the stamp button", () => StampButton() is not null);
        journey.Click("StampButton", StampButton);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f);
        journey.Shot(shot);
        Assert.Equal(day, isDaily ? EventData.CurrentDailyStampStep : EventData.CurrentWeekendStampStep);
        CloseReward(journey);
        journey.Until("the day received", () => DayCard(day - 1)?.iconCheck?.ActiveSelf == true);
    }

    /// <summary>A spin: the cost goes, the highlight lands on the drawn slot, and its prize is paid once.</summary>
    private static void Spin(Journey journey, bool skip, string shot)
    {
        var user = VData.Instance.UserData;
        var rubies = user.Ruby;
        var spinning = Roulette()!;
        var cost = spinning.CurrentEventPanelData!.EventTableData!.token_count;
        var heldBefore = spinning.Items.Select(item => Held(item.RewardData!.event_reward[0])).ToList();
        journey.Click("Spin");
        journey.Until("the wheel to turn", () => spinning.cor_RunEff is not null);
        var prize = spinning.Items[spinning.rewardIdx].RewardData!.event_reward[0];
        var held = heldBefore[spinning.rewardIdx];
        Assert.False(EventMainStateManager.IsCanChange);
        if (skip)
            journey.Click("Skip");
        else
            journey.Wait(0.5f).Shot("events-roulette-spinning");

        journey.Until("the prize", () => RewardPopup() is not null, 15).Wait(0.5f).Shot(shot);
        Assert.True(spinning.Items[spinning.rewardIdx].SprSelect!.GameObject.ActiveSelf, "the wheel stopped elsewhere");
        var isRuby = prize.rewardType == (byte)eREWARD_TYPE.RUBY;
        Assert.Equal(rubies - cost + (isRuby ? prize.rewardCount : 0), user.Ruby);
        if (!isRuby)
            Assert.Equal(held + prize.rewardCount, Held(prize));
        CloseReward(journey);
        Assert.True(EventMainStateManager.IsCanChange);
    }

    private static long Held(RewardData prize) =>
        (eREWARD_TYPE)prize.rewardType == eREWARD_TYPE.ITEM
            ? VData.Instance.AvatarInvenMng.GetInvenCount(prize.rewardValue, checkLinked: true)
            : VData.Instance.UserData.GetPoint((eREWARD_TYPE)prize.rewardType);

    /// <summary>The race's first step: a new hero's level reaches it, the claim pays once, the next step stays shut.</summary>
    private static void ClimbFirstStep(Journey journey)
    {
        Choose(journey, eEVENT_UX_TYPE.TOTAL_LV_EVENT);
        journey.Until("the ascent", () => Ascent()?.items[0].State == EvenPlanRewardState.Receivable).Wait(0.4f);
        journey.Shot("events-ascent");
        Assert.Equal(EvenPlanRewardState.Unreceivable, Ascent()!.items[1].State);
        journey.Click("ClaimStep", () => Ascent()!.items[0].Transform.FindDescendant("ClaimStep")?.GameObject);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("events-ascent-claimed");
        CloseReward(journey);
        journey.Until("the step received", () => Ascent()?.items[0].spr_ReceivedItem?.ActiveSelf == true);
        Assert.Equal(EvenPlanRewardState.Unreceivable, Ascent()!.items[1].State);
    }

    /// <summary>
    /// The ten-hero race: the hero's class counts, its first normal step is claimed once, and every special reward stays
    /// under its lock while its track is not bought.
    /// </summary>
    private static void RaiseFirstBanner(Journey journey)
    {
        Choose(journey, eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT);
        journey.Until("the banners", () => Banners()?.items[0].State == EvenPlanRewardState.Receivable).Wait(0.4f);
        journey.Shot("events-banners");
        Assert.All(
            Banners()!.spItems,
            reward => Assert.True(reward.go_spItemDim!.ActiveSelf, "a special reward is open")
        );
        journey.Click("ClaimReward", () => Banners()!.items[0].go_clickButton);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("events-banners-claimed");
        CloseReward(journey);
        journey.Until("the banner raised", () => Banners()?.items[0].spr_ReceivedItem?.ActiveSelf == true);
        Assert.Equal(EvenPlanRewardState.Unreceivable, Banners()!.items[1].State);
    }

    /// <summary>The mailbox holds exactly so many mails of each title: each reward paid once.</summary>
    private static void AssertMails(Journey journey, string shot, params (string Title, int Count)[] expected)
    {
        MailboxJourney.Open(journey);
        journey.Until(
            string.Join(", ", expected.Select(mail => $"{mail.Count} of {mail.Title.ToServerText()}")),
            () => expected.All(mail => CountOf(mail.Title) == mail.Count)
        );
        journey.Wait(0.5f).Shot(shot);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static int CountOf(string title) =>
        MailboxJourney.Rows().Count(row => row.TitleLabel.Text == title.ToServerText());

    private static TotalLv10HeroS1Wnd? Banners() => Page<TotalLv10HeroS1State>()?.MainWnd as TotalLv10HeroS1Wnd;

    private static TotalLvEventWnd? Ascent() => Page<TotalLvEventState>()?.MainWnd as TotalLvEventWnd;

    private static GameObject? StampButton() =>
        EngineObject
            .FindObjectsOfType<EventMainStampListItem>()
            .FirstOrDefault(day => day.clickButton?.ActiveInHierarchy == true)
            ?.clickButton;

    private static EventMainStampListItem? DayCard(int order) =>
        EngineObject
            .FindObjectsOfType<EventMainStampListItem>()
            .FirstOrDefault(day => day.GameObject.ActiveInHierarchy && day.RewardOrder == order);

    private static EventMainState? Centre() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? town.FindPopup(typeof(EventMainState)) as EventMainState
            : null;

    private static EventMainPanel? Window() => Centre()?.MainWnd;

    private static T? Page<T>()
        where T : EventBaseState => Centre()?.FindSubPopup(typeof(T)) as T;

    private static RandomRouletteWnd? Roulette() => Page<RandomRouletteState>()?.MainWnd as RandomRouletteWnd;

    private static EventMainRewardPopupState? RewardPopup() =>
        Centre()?.GetCurrentPopup()?.FindSubPopup(typeof(EventMainRewardPopupState)) as EventMainRewardPopupState;
}
