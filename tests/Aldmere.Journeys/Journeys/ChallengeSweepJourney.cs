namespace Aldmere.Journeys;

/// <summary>
/// A hero raised far beyond the challenges clears the daily dungeon on four days in a row, one of each kind of goal,
/// and then every floor of both towers, climbing on by itself; it tells how long each took.
/// </summary>
internal static class ChallengeSweepJourney
{
    private const int StrongLevel = 40;
    private const int Towers = 2;
    private const float RunSeconds = 150;
    private const float FloorSeconds = 180;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        TowerAndDailyJourney.RaiseForDaily(journey, StrongLevel);
        var goals = new HashSet<eCLEAR_TYPE>();
        while (goals.Count < Enum.GetValues<eCLEAR_TYPE>().Count(type => type != eCLEAR_TYPE.NONE))
            goals.Add(ClearToday(journey));

        for (var tower = 1; tower <= Towers; tower++)
            ClimbToTheTop(journey, tower);
    }

    // Wins today's first level by hand, as its first run must be, and goes on to the next day.
    private static eCLEAR_TYPE ClearToday(Journey journey)
    {
        TowerAndDailyJourney.OpenDailyDays(journey);
        TowerAndDailyJourney.OpenDay(journey, TowerAndDailyJourney.Today).Click("DailyEnterFree");
        journey.Until("the run", () => GameStateManager.Instance.IsCurrentState<DailyDungeonState_Running>(), 60);
        journey.Until("the hero in the run", () => GameUnitManager.Instance.Avatar is not null, 60).Wait(5);
        var goal = (eCLEAR_TYPE)(VData.Instance.DailyDungeon.SelectDailyTable?.clear_type ?? 0);
        var start = Time.Scaled;
        HandFight.UntilWon(
            journey,
            RunSeconds,
            () => GameStateManager.Instance.IsCurrentState<DailyDungeonState_ResultSucceed>()
        );
        Console.WriteLine($"{journey.Name}: daily {goal} won in {Time.Scaled - start:0} s");
        journey.Until(
            "the way out",
            () => TowerAndDailyJourney.DailyButtonOf(TowerAndDailyJourney.TownButton) is not null,
            30
        );
        journey.Click("the way out", () => TowerAndDailyJourney.DailyButtonOf(TowerAndDailyJourney.TownButton));
        journey.ToTown();
        journey.AdvanceClocksToMidnight();
        journey.Until("the next day", () => VData.Instance.DailyDungeon.CDailyDungeon.FreeComplete == 0);
        return goal;
    }

    // Every floor of a tower on automatic battle, climbing on by itself after the first.
    private static void ClimbToTheTop(Journey journey, int tower)
    {
        TowerAndDailyJourney.OpenTower(journey, tower);
        journey.Click("EnterFree");
        var top = TowerFloorsOf(tower);
        for (var floor = 1; floor <= top; floor++)
        {
            var start = Time.Scaled;
            journey.Until(
                $"floor {floor} of tower {tower} won",
                () =>
                    GameStateManager.Instance.IsCurrentState<ChallengeTowerState_ResultSucceed>()
                    && VData.Instance.ChallengeTower.StageNoLastCleared == floor,
                FloorSeconds
            );
            Console.WriteLine($"{journey.Name}: tower {tower} floor {floor} won in {Time.Scaled - start:0} s");
            if (floor == 1)
            {
                journey.Until(
                    "the floor's buttons",
                    () => TowerAndDailyJourney.ButtonOf(TowerAndDailyJourney.ContinuousButton) is not null,
                    30
                );
                journey.Click(
                    "continuous climbing",
                    () => TowerAndDailyJourney.ButtonOf(TowerAndDailyJourney.ContinuousButton)
                );
            }
        }

        journey.Until(
            "the way out",
            () => TowerAndDailyJourney.ButtonOf(TowerAndDailyJourney.LeaveButton) is not null,
            30
        );
        journey.Click("the way out", () => TowerAndDailyJourney.ButtonOf(TowerAndDailyJourney.LeaveButton));
        journey.ToTown();
    }

    private static int TowerFloorsOf(int tower) =>
        TowerOfChallengeDataManager.Instance.Get(tower)?.stage_list.Count(id => id > 0) ?? 0;
}
