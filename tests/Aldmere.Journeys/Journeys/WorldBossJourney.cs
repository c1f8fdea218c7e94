using System.Globalization;
using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The world boss: a free run from the lobby, a box walked onto that spins the reel and grants its boon, the clock
/// running out and the result with the season's totals; the server's score of the run is the sum of the hits it
/// judged. The free runs are then spent, and the next asks for rubies before it takes them. A week on, the last
/// season's reward comes; at the next week's start a result's retry enters a run of the season just begun.
/// </summary>
internal static class WorldBossJourney
{
    private const int HeroLevel = 20;
    private const float RunSeconds = 200;
    private const float BoxWaitSeconds = 45;
    private const float ReelSeconds = 5;
    private const string EnterFree = "WorldBossEnterFree";
    private const string EnterPaid = "WorldBossEnterPaid";
    private const int RetryButton = 5;
    private const int WeekDays = 7;

    /// <summary>Seconds of a season left at a run's entry beyond its play time: the count-down, result and retry.</summary>
    private const int ResultLeadSeconds = 30;

    private static WorldBossData Run => VData.Instance.WorldBoss;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        TowerAndDailyJourney.RaiseForDaily(journey, HeroLevel);
        OpenLobby(journey).Shot("worldboss-lobby");
        journey.Click("WorldBossTabStandings").Wait(0.5f).Shot("worldboss-standings");
        journey.Click("WorldBossTabFoe").Wait(0.3f);

        journey.Click(EnterFree);
        journey.Until("the run", () => GameStateManager.Instance.IsCurrentState<WorldBossState_Running>(), 60);
        journey.Wait(2.5f).Shot("worldboss-countdown");
        journey.Until("the run's start", () => State()?.RandomBoxMng is not null, 30).Wait(2).Shot("worldboss-fight");
        TakeFirstBox(journey);
        journey.Until(
            "the clock to run out",
            () => GameStateManager.Instance.IsCurrentState<WorldBossState_Result>(),
            RunSeconds
        );
        journey.Until("the result's buttons", () => ResultButton(RetryButton) is not null, 30);
        journey.Until("the season's totals", () => VictoryStateManager.Instance.IsCompleteEffect, 30).Wait(0.5f);
        journey.Shot("worldboss-result");
        AssertServerScore(journey);

        // The free runs are spent: the second from the result's retry, the third from the lobby, each given up.
        journey.Click("another run", () => ResultButton(RetryButton));
        journey.Until("the second run", () => GameStateManager.Instance.IsCurrentState<WorldBossState_Running>(), 60);
        journey.Wait(6);
        DefeatJourney.Leave(journey);
        for (var left = Mine().nRemainFreeTickets; left > 0; left--)
        {
            OpenLobby(journey).Click(EnterFree);
            journey.Until("a free run", () => GameStateManager.Instance.IsCurrentState<WorldBossState_Running>(), 60);
            journey.Wait(6);
            DefeatJourney.Leave(journey);
        }

        // After them a run costs rubies, and only after the question.
        OpenLobby(journey).Shot("worldboss-lobby-paid");
        journey.Click(EnterPaid).UntilShown(Routes.AlertYes).Wait(0.5f).Shot("worldboss-paid-question");
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click(Routes.AlertYes);
        journey.Until("the paid run", () => GameStateManager.Instance.IsCurrentState<WorldBossState_Running>(), 60);
        journey.Wait(6);
        var price = BasisType.WORLD_BOSS_COST_RUBY.GetInt();
        if (VData.Instance.UserData.Ruby != rubies - price)
            throw new JourneyFailure(
                $"A paid run left {VData.Instance.UserData.Ruby} of {rubies} rubies, not {rubies - price}."
            );

        DefeatJourney.Leave(journey);
        ShowRewards(journey);
        TakeLastSeasonsReward(journey);
        RetryAcrossTheWeeksStart(journey);
    }

    // The lobby's trophy lists what each board of the season gives: the top ranks, and taking part.
    private static void ShowRewards(Journey journey)
    {
        OpenLobby(journey).Click("WorldBossRewardInfo");
        journey.Until("the season's rewards", () => RewardInfo() is not null).Wait(0.6f).Shot("worldboss-rewards");
        journey.Click("WorldBossRewardTaking").Wait(0.4f).Shot("worldboss-rewards-taking-part");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the rewards to close", () => RewardInfo() is null).Wait(0.3f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("BtnWorldBoss").Wait(0.3f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("TownCHALLENGE").Wait(0.3f);
    }

    // A week on, the season this hero led is over: the lobby takes its reward at once, which comes by mail, and the
    // popup names the rank it ended on.
    private static void TakeLastSeasonsReward(Journey journey)
    {
        journey.AdvanceClocks(TimeSpan.FromDays(WeekDays));
        OpenLobby(journey);
        journey.Until("the season's reward", () => Received() is not null).Wait(0.6f).Shot("worldboss-season-reward");
        if (Mine().previousInfo?.rank != 1)
            throw new JourneyFailure($"The last season ended on rank {Mine().previousInfo?.rank}, not the first.");

        if (Mine().previousInfo?.isGetRankReward != true)
            throw new JourneyFailure("The season's reward was shown but not marked taken.");

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the reward popup to close", () => Received() is null).Wait(0.3f);
    }

    // A run ends shortly before the server's Monday midnight, and its result stands while the season's count-down runs
    // out: the retry asks the server for the season, which has just begun, and enters a run of it.
    private static void RetryAcrossTheWeeksStart(Journey journey)
    {
        var lead = TimeSpan.FromSeconds(BasisType.WORLD_BOSS_PLAY_TIME.GetInt() + ResultLeadSeconds);
        journey.AdvanceClocks(NextWeekStart(journey, journey.ServerNow + lead) - lead - journey.ServerNow);
        journey.Click(EnterFree);
        journey.Until("the last run", () => GameStateManager.Instance.IsCurrentState<WorldBossState_Running>(), 60);
        journey.Until(
            "the last run's result",
            () => GameStateManager.Instance.IsCurrentState<WorldBossState_Result>(),
            RunSeconds
        );
        journey.Until("the result's buttons", () => ResultButton(RetryButton) is not null, 30);
        if (Run.RecvData.IsSeasonOff)
            throw new JourneyFailure("The season's count-down ran out before the run's result.");

        journey.Until("the season's count-down to run out", () => Run.RecvData.IsSeasonOff, (float)lead.TotalSeconds);
        journey.Wait(0.5f).Shot("worldboss-season-out");
        journey.Click("the retry at the week's start", () => ResultButton(RetryButton));
        journey.Until(
            "a run of the new season",
            () =>
                GameStateManager.Instance.IsCurrentState<WorldBossState_Running>()
                || Journey.Shown(Routes.AlertOk) is not null,
            60
        );
        if (Journey.Shown(Routes.AlertOk) is not null)
            throw new JourneyFailure($"The retry at the week's start said \"{Journey.TextOf("LabelText")}\".");

        if (Run.RecvData.RemainSeasonEndSec <= lead.TotalSeconds)
            throw new JourneyFailure($"The new season has {Run.RecvData.RemainSeasonEndSec} seconds left.");

        journey.Wait(2.5f).Shot("worldboss-new-season-run");
        DefeatJourney.Leave(journey);
    }

    // The first Monday midnight of the server's time zone after that moment, when a season begins.
    private static DateTimeOffset NextWeekStart(Journey journey, DateTimeOffset after)
    {
        var zone = TimeSpan.FromHours(journey.Server.TimeZoneHours);
        var day = after.ToOffset(zone).Date.AddDays(1);
        while (day.DayOfWeek != DayOfWeek.Monday)
            day = day.AddDays(1);

        return new DateTimeOffset(day, zone);
    }

    private static WorldBossRewardInfoPopup? RewardInfo() =>
        TowerAndDailyJourney.Find<WorldBossRewardInfoPopup>().FirstOrDefault();

    private static WorldBossRewardReceivePopup? Received() =>
        TowerAndDailyJourney.Find<WorldBossRewardReceivePopup>().FirstOrDefault();

    private static Journey OpenLobby(Journey journey)
    {
        // The world boss stands near the end of the row of modes, beyond the screen's edge until the row is dragged.
        journey.Click("TownCHALLENGE").UntilShown("BtnPvP").Wait(0.6f);
        journey.Drag("BtnPvP", new Vector2(-Screen.Width, 0)).Wait(1.5f);
        journey.Click("BtnWorldBoss");
        return journey.Until("the lobby", () => Lobby() is { } lobby && Run.RecvData.IsRecvData).Wait(1.5f);
    }

    // The hero walks onto the first box as soon as it stands; the reel spins and its boon applies.
    private static void TakeFirstBox(Journey journey)
    {
        journey.Until("the first box", () => State()?.RandomBoxMng?.CurrRandomBox is not null, BoxWaitSeconds);
        var box = State()!.RandomBoxMng!.CurrRandomBox!;
        journey.Until(
            "the hero on the box",
            () =>
            {
                if (State()?.RandomBoxMng?.CurrRandomBox != box)
                {
                    HandFight.Walk(Vector2.Zero);
                    return true;
                }

                var hero = GameUnitManager.Instance.Avatar!;
                var offset = box.GetPosition() - hero.GetPosition();
                HandFight.Walk(new Vector2(offset.X, offset.Z));
                return false;
            },
            20
        );
        journey.Until("the reel", () => State()?.RandomBoxMng?.SlotMachineObj is not null, 10).Wait(1);
        journey.Shot("worldboss-reel");
        journey.Until("the boon", () => Run.GainBoxList.Count == 1, ReelSeconds).Wait(0.5f).Shot("worldboss-boon");
    }

    // The server's record of the run holds the sum of the hits it judged, which is all the client was told.
    private static void AssertServerScore(Journey journey)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = journey.Server.DataFile,
            Mode = SqliteOpenMode.ReadOnly,
        };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT SUM(damage) FROM world_boss_runs";
        var judged = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        command.CommandText = "SELECT total FROM world_boss_heroes";
        var season = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        if (judged != Run.Score || season != Run.Score || Mine().totalPoint != Run.Score)
            throw new JourneyFailure(
                $"The run's score is {Run.Score} here, {judged} in the server's hits, {season} in its season "
                    + $"and {Mine().totalPoint} in the season shown."
            );

        if (Run.Score <= 0)
            throw new JourneyFailure("The run ended without a point scored.");
    }

    private static CWorldBossHeroInfo Mine() => Run.RecvData.MyInfo ?? throw new JourneyFailure("No season came.");

    private static WorldBossState? State() =>
        DungeonManager.IsValid() ? DungeonManager.Instance.GetGameProcessor<WorldBossState>() : null;

    private static WorldBossPanel? Lobby() => TowerAndDailyJourney.Find<WorldBossPanel>().FirstOrDefault();

    private static GameObject? ResultButton(int place) => TowerAndDailyJourney.DailyButtonOf(place);
}
