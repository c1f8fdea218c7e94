namespace Aldmere.Journeys;

// The daily dungeon's half of the journey.
internal static partial class TowerAndDailyJourney
{
    /// <summary>The level at which the daily dungeon opens to a hero who has won the story's first chapter.</summary>
    private const int DailyLevel = 20;

    private const int DailyRubies = 500;

    /// <summary>Game seconds a run may take by hand, its count-down included.</summary>
    private const float RunSeconds = 150;

    private static DailyDungeonDataInfo Daily => VData.Instance.DailyDungeon;

    private static void PlayDaily(Journey journey)
    {
        RaiseForDaily(journey, DailyLevel);
        BuyDailyTicket(journey);
        OpenDailyDays(journey).Shot("daily-days");
        OpenDay(journey, Today).Shot("daily-entry");
        SkillsLock.AssertAlikeOnBar();
        journey.Click("DailyEnterFree");
        journey.Until("the run", () => GameStateManager.Instance.IsCurrentState<DailyDungeonState_Running>(), 60);
        journey.Wait(6).Shot("daily-run");
        HandFight.UntilWon(
            journey,
            RunSeconds,
            () => GameStateManager.Instance.IsCurrentState<DailyDungeonState_ResultSucceed>()
        );
        // The buttons come before the rewards, which are revealed last: the picture waits for the whole result.
        journey
            .Until("the run's buttons", () => DailyButtonOf(RetryButton) is not null, 30)
            .Until("the run's rewards", () => VictoryStateManager.Instance.IsCompleteEffect, 30)
            .Wait(1)
            .Shot("daily-victory");
        AssertRewardsDrawn();
        AssertHighest(Difficulty.Easy);

        // Another run of the day takes the ticket held, then rubies; the day's paid runs are two, and a third is refused.
        var paid = DailyDungeonGroupDataManager.Instance.EntireItems.First(group => group.week_group == (int)Today);
        journey.Click("another run", () => DailyButtonOf(RetryButton));
        PayAndLeave(journey, "daily-ticket-question", byTicket: true);
        Assert.Equal(0, Daily.TicketCount);
        OpenDailyDays(journey);
        OpenDay(journey, Today).Shot("daily-entry-after-ticket");
        journey.Click("DailyEnterPaid");
        PayAndLeave(journey, "daily-paid-question");
        for (var run = 3; run <= paid.daily_cash_max_count; run++)
        {
            OpenDailyDays(journey);
            OpenDay(journey, Today);
            journey.Click("DailyEnterPaid");
            PayAndLeave(journey, "");
        }

        OpenDailyDays(journey);
        OpenDay(journey, Today).Click("DailyEnterPaid");
        journey.UntilShown(Routes.AlertOk).Wait(0.5f).Shot("daily-paid-limit");
        journey.Click(Routes.AlertOk);

        // The next level is open after the first, and another weekday's entry is dimmed.
        journey.Click("Normal", () => TabOf(2)).Wait(0.5f).Shot("daily-normal-open");
        AssertEntryDimmed(false);
        InputFeed.PressKey(KeyCode.Escape);
        OpenDay(journey, OtherDay).Shot("daily-other-day");
        AssertEntryDimmed(true);

        // The server's midnight brings the day's free entry back, on the client and on the server alike.
        journey.AdvanceClocksToMidnight();
        journey.Until("the free entry back", () => Daily.CDailyDungeon.FreeComplete == 0);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the weekdays", () => Find<DailyDungeonPopup>().FirstOrDefault() is null).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("BtnDaily").Wait(0.6f).Click("BtnDaily");
        OpenDay(journey, Today).Shot("daily-after-midnight");
        if (Daily.CDailyDungeon.FreeComplete != 0 || Journey.Shown("DailyEnterFree") is null)
            throw new JourneyFailure($"The server counts {Daily.CDailyDungeon.FreeComplete} free runs after midnight.");
    }

    private const int RetryButton = 5;

    internal const int TownButton = 4;

    /// <summary>The hero at a level that opens the daily dungeon, with the story's first chapter won and rubies.</summary>
    internal static void RaiseForDaily(Journey journey, int level)
    {
        const int firstChapter = FirstChapterJourney.FirstChapter;
        StrongSweepJourney.Raise(
            journey,
            level,
            $"UPDATE heroes SET ruby = {DailyRubies}; "
                + "INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars) "
                + $"SELECT id, {firstChapter}, 1, 1, 3 FROM heroes"
        );
    }

    internal static DAILY Today => (DAILY)Daily.CDailyDungeon.m_Day;

    private static DAILY OtherDay => Today == DAILY.SAT ? DAILY.SUN : Today + 1;

    internal static Journey OpenDailyDays(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnDaily").Wait(0.6f);
        journey.Click("BtnDaily");
        return journey.Until("the weekdays", () => DayCard(Today) is not null).Wait(1);
    }

    internal static Journey OpenDay(Journey journey, DAILY day)
    {
        journey.Until($"the card of {day}", () => DayCard(day) is not null, 10);
        journey.Click($"the card of {day}", () => DayCard(day)?.GameObject);
        return journey.Until("the entry", () => Find<DailyDungeonPopup>().FirstOrDefault()?.CurrentDay == day).Wait(1);
    }

    /// <summary>A daily dungeon ticket bought in the shop's supplies for rubies; the challenge map counts it.</summary>
    private static void BuyDailyTicket(Journey journey)
    {
        const int dailyTicket = 822;
        const int ticketsTab = 3;
        ShopJourney.Open(journey);
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Consumable, ticketsTab);
        journey.Shot("shop-tickets");
        ShopJourney.Buy(journey, dailyTicket);
        journey.Until("the ticket", () => Daily.TicketCount == 1);
        ShopJourney.CloseEffect(journey, "ticket-bought");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopJourney.ShopState() is null);
    }

    // Pays rubies, or a ticket while one is held, for a run, then gives the run up from the pause menu as soon as it
    // has begun.
    private static void PayAndLeave(Journey journey, string shot, bool byTicket = false)
    {
        journey.UntilShown(Routes.AlertYes).Wait(0.5f);
        if (shot.Length > 0)
            journey.Shot(shot);

        var rubies = VData.Instance.UserData.Ruby;
        var tickets = Daily.TicketCount;
        journey.Click(Routes.AlertYes);
        journey.Until("the paid run", () => GameStateManager.Instance.IsCurrentState<DailyDungeonState_Running>(), 60);
        journey.Wait(5);
        if (byTicket && (VData.Instance.UserData.Ruby != rubies || Daily.TicketCount != tickets - 1))
            throw new JourneyFailure($"A run by ticket left {Daily.TicketCount} of {tickets} tickets and took rubies.");
        if (!byTicket && VData.Instance.UserData.Ruby >= rubies)
            throw new JourneyFailure($"A paid run left the hero's {rubies} rubies as they were.");

        DefeatJourney.Leave(journey);
    }

    internal static GameObject? DailyButtonOf(int place) =>
        Find<VictoryBasicButtonFrame>().FirstOrDefault()?.Buttons.ElementAtOrDefault(place) is { } button
        && button.GameObject.ActiveInHierarchy
            ? button.GameObject
            : null;

    private static RaidBossInfo? DayCard(DAILY day) =>
        Find<RaidBossInfo>().FirstOrDefault(card => card.Index == (int)day - 1);

    private static GameObject? TabOf(int level) =>
        Find<DailyDungeonPopup>()
            .FirstOrDefault()
            ?.Tabs()
            .ElementAtOrDefault(level - 1)
            ?.Name?.Transform.Parent?.GameObject;

    private static void AssertEntryDimmed(bool expected)
    {
        var view = Find<DailyDungeonPopup>().First();
        var dimmed = view.EnterFreeBtnDim is { ActiveSelf: true } || view.EnterBtnDim is { ActiveSelf: true };
        if (dimmed != expected)
            throw new JourneyFailure($"The entry of {view.CurrentDay} at {view.CurrentLevel} is dimmed: {dimmed}.");
    }

    private static void AssertHighest(Difficulty expected)
    {
        if (Daily.HighestClearLevel != expected)
            throw new JourneyFailure($"The highest level cleared is {Daily.HighestClearLevel}, not {expected}.");
    }

    /// <summary>
    /// The run's victory draws each reward but gold, which the run's records keep, in a slot that has faded in whole.
    /// </summary>
    private static void AssertRewardsDrawn()
    {
        var rewards = Daily.RewardList!.m_lstReward.Where(reward => reward.m_reward_Type != eREWARD_TYPE.GOLD).ToList();
        Assert.NotEmpty(rewards);
        var slots = Find<VictoryRewardItem>().Where(slot => slot.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(rewards.Count, slots.Count);
        Assert.All(
            slots,
            slot =>
                Assert.True(
                    slot.ItemSlot.spr_Bg.Alpha > FadedIn,
                    $"a reward slot is drawn at {slot.ItemSlot.spr_Bg.Alpha}"
                )
        );
    }

    /// <summary>How near full a reward slot's fade has come once the victory stands.</summary>
    private const float FadedIn = 0.99f;
}
