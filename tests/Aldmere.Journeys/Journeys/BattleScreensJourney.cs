namespace Aldmere.Journeys;

/// <summary>
/// The screens of a chapter as a player meets them: the title, the town, a fight by hand, the pause, the victory's
/// chain of popups; then, with the chapter cleared, repeat play and its bag of gains, and a death with its defeat
/// popup, a revive, a second death and giving up. Its pictures are the README's.
/// </summary>
internal static class BattleScreensJourney
{
    private const int FirstEpisode = FirstChapterJourney.FirstEpisode;
    private const int FirstChapter = FirstChapterJourney.FirstChapter;
    private const float VictoryShotSeconds = 1.5f;
    private const int VictoryShots = 14;
    private const float FrameRevealSeconds = 7;
    private const int DailyGold = 500;
    private const int BossPoints = 48210;
    private const int RaidGoal = 50000;
    private const int RaidScore = 62310;
    private const int RaidKnightsPoints = 4;
    private const int SeasonFights = 4;
    private const int SeasonBest = 61350;
    private const int SeasonTotal = 187420;
    private const int SeasonSecondsLeft = ((2 * 24 + 5) * 60 + 40) * 60;
    private const int ScufflePoints = 150;
    private const int ScuffleKillPoints = 90;
    private const int ScuffleTotal = ScufflePoints + ScuffleKillPoints;
    private const int ScuffleKills = 3;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        ChallengeMap(journey);
        FirstChapterJourney.EnterChapter(journey, FirstEpisode, FirstChapter);
        FirstChapterJourney.ConfirmGuide(journey);
        Pause(journey);
        FightByHand(journey);

        // No chapter of the local server has a rare boss, which alone earns the day's points.
        VData.Instance.Dungeon.bossGrade = DungeonData.eBossGrade.Rare;
        FirstChapterJourney.FightThrough(journey);
        journey.Until("the victory", () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>());
        WatchVictory(journey);
        journey.Until("the victory screen's buttons", () => Journey.Shown("Buttons") is not null, 60).Wait(1);
        OtherResults(journey);
        journey.Click("Buttons");
        journey.ToTown().Shot("town-after-chapter");

        FirstChapterJourney.EnterChapter(journey, FirstEpisode, FirstChapter);
        RepeatPlayBag(journey);
        Defeat(journey);
    }

    // The map of every mode, with its banners' places, and the help of one mode; the back key takes it away again.
    private static void ChallengeMap(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(1).Shot("challenge-map");
        ContentHelp(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the challenge map to close", () => Journey.Shown("BtnScenario") is null).Wait(1);
    }

    // A mode's help mark opens its picture; its close button leaves the map as it was.
    private static void ContentHelp(Journey journey)
    {
        journey.Click("the raid's help mark", () => Journey.Shown("BtnRaid")?.Transform.Find("Help")?.GameObject);
        journey.UntilShown("tex_Img").Wait(0.5f).Shot("challenge-help");
        journey.Click("Close").Until("the help to close", () => Journey.Shown("tex_Img") is null);
        journey.UntilShown("BtnScenario");
    }

    // Moves, strikes, a skill, a dodge and a potion, each by its key, then lets the hero fight on by itself.
    private static void FightByHand(Journey journey)
    {
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        Hold(journey, KeyCode.W, 1);
        Press(journey, KeyCode.Space);
        Press(journey, KeyCode.Alpha1);
        NoticeInFront.Open(journey, "fight");
        Press(journey, KeyCode.LeftShift);
        Press(journey, KeyCode.Q);
        GameUnitManager.Instance.Avatar!.SetAuto(true);
        journey.Wait(4).Shot("fight");
    }

    // The pause button first skips a talk that is playing, so it is pressed again if a talk took the first press.
    private static void Pause(Journey journey)
    {
        journey.Wait(2);
        FirstChapterJourney.ReadTalk(journey);
        journey.Click("btn_Option").Wait(0.5f);
        if (Journey.Shown("goContinue") is null)
            journey.Click("btn_Option");

        journey.UntilShown("goContinue", 10).Wait(0.5f).Shot("pause");
        journey.Click("goContinue").Until("the pause to close", () => Journey.Shown("goContinue") is null);
    }

    // The victory's popups follow each other by themselves: first-clear rewards, the day's points, the level.
    private static void WatchVictory(Journey journey)
    {
        for (var shot = 0; shot < VictoryShots; shot++)
            journey.Wait(VictoryShotSeconds).Shot($"victory-{shot:00}");
    }

    // The panel's frames of the other kinds of result, each filled from a result of its kind as its mode would leave
    // it; the chapter's own result comes back after them, as it was.
    private static void OtherResults(Journey journey)
    {
        var state = UIStateManager.Instance.GetCurState() as DungeonUI_ResultSucceed;
        var victory = state?.BasicUIState?.VictoryMng;
        Assert.NotNull(victory);
        var chapter = VictoryStateManager.Instance.BasicVictoryInfo;
        var chapterRewards = VData.Instance.Dungeon.reward.m_reward_list?.m_lstReward ?? [];
        var gold = VData.Instance.UserData.Gold + DailyGold;
        victory.OnEnterDaily(new AldNet.CRewardList { m_currGold = gold, m_lstReward = [.. chapterRewards] });
        journey.Wait(FrameRevealSeconds).Shot("result-daily");

        // The world boss's mode asks for the season's record before its fight; the local server has no season.
        VData.Instance.WorldBoss.RecvData.Init(SeasonRecord(), []);
        VData.Instance.WorldBoss.AddScore(BossPoints);
        victory.OnEnterWorldBoss();
        journey.Wait(FrameRevealSeconds).Shot("result-world-boss");

        VData.Instance.Scuffles.RecvResultData.Init(isWin: true, ScufflePoints, ScuffleKillPoints, ScuffleTotal);
        VData.Instance.Scuffles.KillCount = ScuffleKills;
        victory.OnEnterScuffles();
        journey.Wait(FrameRevealSeconds).Shot("result-scuffle");

        // The order's raid, beaten with points to spare, earns a share of the day's knights points.
        var raid = VData.Instance.KnightsRaid;
        raid.InitKnightsRaid(new KnightsRaidInfoData { RewardScore = RaidGoal });
        raid.AddScore(RaidScore);
        raid.SetGetPoint(RaidKnightsPoints);
        KnightsData.DailyAchievedKnightsPoint = RaidKnightsPoints;
        victory.OnEnterKnightsRaid();
        journey.Wait(FrameRevealSeconds).Shot("result-knights-raid");

        VictoryStateManager.Instance.BasicVictoryInfo = chapter;
        VictoryStateManager.Instance.IsCompleteEffect = true;
        victory.RenewalChapterFrame();
        victory.ShowMenuButtonFrame();
        journey.Wait(1);
    }

    // A hero some days into a season, with a few fights behind him.
    private static AldNet.CWorldBossHeroInfo SeasonRecord() =>
        new()
        {
            tryCount = SeasonFights,
            bestPoint = SeasonBest,
            totalPoint = SeasonTotal,
            remainSecond = SeasonSecondsLeft,
            seasonBossNum = 1,
        };

    // A cleared chapter with all its stars may be played over and over; the bag shows what that has gained.
    private static void RepeatPlayBag(Journey journey)
    {
        journey.Click("SprAutoPlayBtn").UntilShown("BtnInvenOpen").Wait(0.5f).Shot("repeat-play");
        journey.Click("BtnInvenOpen").UntilShown("TabCard").Wait(0.5f).Shot("repeat-play-bag");
        journey.Click("TabCard").Wait(0.5f).Shot("repeat-play-bag-cards");
        journey.Click("BtnInvenClose").UntilShown("BtnInvenOpen");
        journey.Click("SprAutoPlayBtn").Until("repeat play to stop", () => Journey.Shown("BtnInvenOpen") is null);
    }

    // A death offers a revive for rubies; the second death is given up, which fails the chapter.
    private static void Defeat(Journey journey)
    {
        Die(journey);
        journey.Shot("defeat");
        journey.Click("BtnRevive");
        journey.Until("the hero to rise", () => Journey.Shown("BtnRevive") is null && !Hero.IsDied()).Wait(2);
        Die(journey);
        journey.Click("BtnGiveUp");
        journey.Until(
            "the failed chapter",
            () => GameStateManager.Instance.IsCurrentState<DungeonState_ResultFalied>()
        );
        journey.Wait(2).Shot("defeat-result");
    }

    private static void Die(Journey journey)
    {
        Hero.SetDied();
        journey.UntilShown("BtnGiveUp").Wait(1);
    }

    private static PlayerUnit Hero => GameUnitManager.Instance.Avatar!;

    private static void Hold(Journey journey, KeyCode key, float seconds)
    {
        InputFeed.Key(key, true);
        journey.Wait(seconds);
        InputFeed.Key(key, false);
        journey.Step();
    }

    private static void Press(Journey journey, KeyCode key)
    {
        InputFeed.PressKey(key);
        journey.Wait(0.6f);
    }
}
