using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero's first day: the town opens the attendance calendar, whose bonus arrives by mail and is received, and
/// offers the adventure board, whose claim moves it a step; the first chapter finishes missions, which show their red
/// dot, one is claimed and the rest claimed at once, the board moves again and the chapter's quest pays its reward; a
/// relaunch keeps it all. The server then passes midnight: a new bonus can be taken, the day's missions start again
/// and the week's do not, and a paid mission asked for again is refused. Two days' bonuses make a page that
/// receive-all takes at once; a coupon mail's code is copied and the mail deleted, and gear that a full bag cannot
/// hold is refused and stays in the mailbox.
/// </summary>
internal static partial class DailyLoopJourney
{
    private const int DailyLogin = 101;
    private const int DailyChapter = 102;
    private const int WeeklyChapters = 202;
    private const int MostMissionOpenings = 3;

    public static void Play(Journey journey)
    {
        journey.KeepsTownQueue = true;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.ToTown().TakeOpeningReward();
        ReceiveBonusFromQueue(journey, "first-day");
        journey.ReadTownTutorial(isRewardTaken: true);
        MailboxJourney.ReceiveGiftAndBonus(journey);
        BackToTown(journey);

        // The board's button stands in the town once the knights' raid and errand hints are followed, as this hero's
        // are by now.
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            alsoWrite: connection => KnightsJourney.MarkHintsFollowed(connection, NewHeroJourney.HeroName)
        );
        ClearFirstChapter(journey);

        // The town's return after the clear shows the notice of the done step once the quest's talk has gone.
        ClaimBoardStepFromNotice(journey, "second-step");
        TakeQuestReward(journey);

        OpenMissions(journey);
        journey.Until("the finished missions", () => IsDone(DailyLogin) && IsDone(DailyChapter)).Wait(0.6f);
        journey.Shot("missions-done");
        Assert.True(Panel()!.tabButtonsControl.Tabs[0].GoNewIcon![0].ActiveSelf, "the day's tab shows no red dot");

        DoubleClickTheLoginMission(journey);
        CloseRewards(journey);

        journey.Click("ClaimAll");
        journey.Until("the rest claimed", () => StateOf(DailyChapter) == MissionProgress.REWARDED);
        journey.Wait(1).Shot("missions-claimed");
        CloseRewards(journey);
        journey.Wait(0.4f).Shot("missions-claimed-marks");
        AssertMarksClearOfTexts();
        ClaimEventMission(journey);

        var (boardStep, goldKept) = (AppealBoardData.CurrentStep, VData.Instance.UserData.Gold);
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        Assert.Equal(MissionProgress.REWARDED, StateOf(DailyLogin));
        Assert.Equal(MissionProgress.REWARDED, StateOf(DailyChapter));
        Assert.Equal(boardStep, AppealBoardData.CurrentStep);
        Assert.Equal(goldKept, VData.Instance.UserData.Gold);
        SeeQuestStillRewarded(journey);
        var weekly = CountOf(WeeklyChapters);
        Assert.True(weekly > 0, "the week's chapter mission counted nothing");

        // The paid mission asked for again, as a second tap would, is refused by the server.
        NetworkManager
            .Instance.RequestRewardMission(MissionTabType.Day, DailyLogin, 0, Missions.None)
            .WrapNetworkErrors();
        journey.UntilShown(Routes.AlertOk).Wait(0.6f).Shot("paid-twice-refused").Click(Routes.AlertOk);

        // The client only listens while it waits for the midnight's push.
        var bonusDay = VData.Instance.UserData.LoginBonusId;
        journey.IsListening = true;
        journey.AdvanceClocksToMidnight();
        journey.Until("the new day's missions", () => StateOf(DailyChapter) == MissionProgress.ING, 10);
        Assert.Equal(weekly, CountOf(WeeklyChapters));
        Assert.Equal(MissionProgress.DONE, StateOf(DailyLogin));
        journey.Until("the new day's bonus", () => VData.Instance.UserData.LoginBonusId != bonusDay, 10);
        journey.IsListening = false;
        OpenMissions(journey);
        journey.Wait(0.6f).Shot("new-day-missions");

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => Panel() is null);

        // The trees grow from the account's first look at them, while the game is left open over midnight and an hour.
        journey.AdvanceClocks(TimeSpan.FromHours(1));
        ReceiveBonusFromButton(journey, "second-day", harvests: true);

        // A third day's bonus beside the second's makes a page of two, which receive-all takes at once.
        bonusDay = VData.Instance.UserData.LoginBonusId;
        journey.IsListening = true;
        journey.AdvanceServerToMidnight();
        journey.Until("the third day's bonus", () => VData.Instance.UserData.LoginBonusId != bonusDay, 10);
        journey.IsListening = false;
        ReceiveBonusFromButton(journey, "third-day", closesAsItStamps: true);
        MailboxJourney.Open(journey);
        journey.Until("the two bonuses", () => MailboxJourney.Rows().Count == 2).Wait(0.6f).Shot("two-bonuses");
        var (goldBefore, rubies) = (VData.Instance.UserData.Gold, VData.Instance.UserData.Ruby);
        journey.Click("ReceiveAll").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("both received", () => MailboxJourney.Rows().Count == 0);
        journey.Until(
            "their goods",
            () => VData.Instance.UserData.Gold > goldBefore && VData.Instance.UserData.Ruby > rubies
        );
        journey.Wait(1).Shot("all-received");

        FillBagAndSendCouponAndGear(journey);
        RefuseGearAndDeleteCoupon(journey);
        FullMailboxHoldsBackAMissionsCard(journey);
    }

    internal static void ClearFirstChapter(Journey journey)
    {
        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        FirstChapterJourney.ConfirmGuide(journey);
        FirstChapterJourney.FightThrough(journey);
        FirstChapterJourney.BackToTownFromVictory(journey);
    }

    /// <summary>
    /// Opens the missions, again if the town's entry queue closed them: closing the quests lets it go on, and what it
    /// shows next closes the screens over the town.
    /// </summary>
    private static void OpenMissions(Journey journey)
    {
        for (var attempt = 0; attempt < MostMissionOpenings; attempt++)
        {
            journey.Click("TownMISSION");
            journey.Until("the missions", () => Panel() is not null).Wait(1);
            if (Panel() is not null)
                return;
        }

        throw new JourneyFailure("the missions did not stay open");
    }

    /// <summary>The back key closes the mailbox, once the effect of what was received has gone.</summary>
    private static void BackToTown(Journey journey)
    {
        CloseRewards(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static void CloseRewards(Journey journey)
    {
        journey.Until("the reward to close", () => EngineObject.FindObjectsOfType<MailToItemEffect>().Length == 0, 15);
    }

    // A double click on the login mission's button claims that mission alone. On a busy machine the answer to the first
    // click is read in the same long frame as the second press: the claimed mission goes to the end of the list, and
    // the chapter's mission, also finished, moves up under the pointer. The second press, made where the first was,
    // reaches nothing, so the chapter's mission waits for its own claim.
    private static void DoubleClickTheLoginMission(Journey journey)
    {
        var gold = VData.Instance.UserData.Gold;
        journey.Until(
            "the login mission's button",
            () => ButtonOf(DailyLogin) is { } button && UICamera.IsReachable(button)
        );
        var point = UICamera.ScreenPointOf(ButtonOf(DailyLogin)!)!.Value;
        journey.DoubleClickAnsweredBetween(point, () => StateOf(DailyLogin) == MissionProgress.REWARDED);
        journey.Until("its gold", () => VData.Instance.UserData.Gold > gold).Wait(1).Shot("mission-claimed");
        var paid = MissionDataManager.Instance.Get(DailyLogin)!.Reward.rewardCount;
        Assert.True(
            VData.Instance.UserData.Gold == gold + paid,
            $"a double click on the login mission raised the gold from {gold} to {VData.Instance.UserData.Gold}, not by its {paid}"
        );
        Assert.Equal(MissionProgress.DONE, StateOf(DailyChapter));
    }

    private static MissionManager? Panel() => MissionStateManager.Instance.MissionMng;

    /// <summary>Each claimed mission's mark lies over the reward that it paid, and covers none of the mission's texts.</summary>
    private static void AssertMarksClearOfTexts()
    {
        var claimed = Panel()!.ShownEntries.Where(entry => entry.SprComplete.ActiveInHierarchy).ToList();
        Assert.NotEmpty(claimed);
        foreach (var entry in claimed)
        {
            var mark = entry.SprComplete.GetComponent<UIRect>()!;
            Label[] texts = [entry.LblTitle, entry.LblDesc, entry.LabelGauge, entry.LblRewardBtn];
            Assert.All(texts, text => Assert.False(Journey.Overlap(mark, text), $"the mark covers \"{text.Text}\""));
            Assert.True(Journey.Overlap(mark, entry.IconSlot.GetComponent<UIRect>()!), "the mark is off the reward");
        }
    }

    /// <summary>The event's tab lists its missions with the time left; its login mission, counted at the join, pays once.</summary>
    private static void ClaimEventMission(Journey journey)
    {
        const int eventTab = 3;
        journey.Click(
            "the event's tab",
            () =>
                Panel()
                    ?.tabButtonsControl.Tabs.FirstOrDefault(tab =>
                        tab.TabIndex == eventTab && tab.GameObject.ActiveInHierarchy
                    )
                    ?.GameObject
        );
        journey.Until("the event's tab chosen", () => Panel()?.TabType == MissionTabType.Event, 20);
        journey.Until("the event's missions", () => EventButtonOf(FestivalLogin) is not null, 20);
        journey.Wait(0.6f).Shot("event-missions");
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("MissionButton", () => EventButtonOf(FestivalLogin));
        journey.Until(
            "the event's login claimed",
            () => EventStateOf(FestivalLogin) == (int)MissionProgress.REWARDED,
            20
        );
        journey.Until("its rubies", () => VData.Instance.UserData.Ruby > rubies).Wait(1).Shot("event-mission-claimed");
        CloseRewards(journey);
    }

    private const int FestivalLogin = 301;

    private static GameObject? EventButtonOf(int mission) =>
        Panel()
            ?.ShownEntries.FirstOrDefault(entry => entry.EventMissionData?.m_missionIndex == mission)
            ?.SprRewardBtn.GameObject;

    private static int? EventStateOf(int mission) =>
        MissionStateManager
            .Instance.EventMissionDic?.GetValueOrDefault(MissionTabType.Event)
            ?.Find(entry => entry.m_missionIndex == mission)
            ?.m_status;

    private static GameObject? ButtonOf(int mission) =>
        Panel()
            ?.ShownEntries.FirstOrDefault(entry => entry.MissionData?.m_templateID == mission)
            ?.SprRewardBtn.GameObject;

    private static CUserMission? Daily(int id) =>
        MissionStateManager.Instance.DailyMissionList?.Find(mission => mission.m_templateID == id);

    private static MissionProgress? StateOf(int id) => Daily(id)?.m_missionState;

    private static bool IsDone(int id) => StateOf(id) == MissionProgress.DONE;

    private static int CountOf(int weekly) =>
        MissionStateManager.Instance.WeekMissionList?.Find(mission => mission.m_templateID == weekly)?.m_condition_count
        ?? 0;
}
