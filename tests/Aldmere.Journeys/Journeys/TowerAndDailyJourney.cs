namespace Aldmere.Journeys;

/// <summary>
/// The Tower of Trials: the first tower entered free, its first floor won on automatic battle, the next floor in the
/// same scene, continuous climbing taking the third by itself, and the way out; after a relaunch the floors open on
/// the fourth. Then the daily dungeon: today's first level won free, the paid entries to the day's limit, another
/// weekday's entry dimmed, the next level open, and the free entry back after the server's midnight.
/// </summary>
internal static partial class TowerAndDailyJourney
{
    private const int FirstTower = 1;
    internal const int LeaveButton = 0;
    internal const int ContinuousButton = 1;
    internal const int NextFloorButton = 2;

    /// <summary>Game seconds a floor may take on automatic battle, its count-down included.</summary>
    private const float FloorSeconds = 120;

    /// <summary>The tower's row stands its four wards between the hall's pillars, each with its runes along it.</summary>
    private static void AssertWardsStand()
    {
        var floor = GameStateManager.Instance.GetCurrentState() as ChallengeTower_RunningBase;
        var placed = floor?.PcColliderObjectList ?? [];
        var boxes = placed.Where(box => box.GetComponent<BoxCollider>() is not null).ToList();
        Assert.Equal(4, boxes.Count);
        Assert.Equal(4, placed.Count - boxes.Count);
        Assert.All(boxes, box => Assert.True(box.Transform.LocalScale.X > 7, "a ward spans its gap"));
    }

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenTower(journey);
        journey.Click("EnterFree");
        journey.Until("the first floor", () => GameStateManager.Instance.IsCurrentState<ChallengeTower_Running>(), 60);
        journey.Wait(6).Shot("tower-floor-1");
        AssertWardsStand();
        WinFloor(journey, 1).Shot("tower-victory-1");

        journey.Click("the next floor", () => ButtonOf(NextFloorButton));
        journey.Until("the second floor", () => GameStateManager.Instance.IsCurrentState<ChallengeTower_ReRunning>());
        journey.Wait(10).Shot("tower-floor-2");
        WinFloor(journey, 2);

        journey.Click("continuous climbing", () => ButtonOf(ContinuousButton)).Wait(0.5f).Shot("tower-continuous-on");
        journey.Until(
            "the third floor",
            () => GameStateManager.Instance.IsCurrentState<ChallengeTower_ReRunning>(),
            30
        );
        journey.Wait(4).Shot("tower-floor-3");
        WinFloor(journey, 3).Shot("tower-victory-3");
        journey.Click("the way out", () => ButtonOf(LeaveButton));
        journey.ToTown();

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        OpenTower(journey);
        journey.Until("the fourth floor in the middle", () => ShownFloor() == 4, 10).Wait(1.5f);
        journey.Shot("tower-floors-after-relaunch");
        AssertFreeEntries(BasisType.TowerOfChallengeFree.GetInt() - 1);

        // The server's midnight gives the day's free entries back, to the hero in the game and on the server alike.
        journey.AdvanceServerToMidnight();
        journey.Until("the free entries back", () => Tower.RemainFreeCount == BasisType.TowerOfChallengeFree.GetInt());
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the choice of tower", () => TowerEntry() is not null).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("BtnTower").Wait(0.5f).Click("BtnTower");
        journey.Until("the choice of tower", () => TowerEntry() is not null).Wait(0.5f).Shot("tower-after-midnight");
        AssertFreeEntries(BasisType.TowerOfChallengeFree.GetInt());
        PlayDaily(journey);
    }

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    // What the server's answer to the tower's list says of today's free entries.
    private static void AssertFreeEntries(int expected)
    {
        if (Tower.RemainFreeCount != expected)
            throw new JourneyFailure($"{Tower.RemainFreeCount} free entries are left, not {expected}.");
    }

    /// <summary>From the town to a tower's floors, through the challenge map and the choice of tower.</summary>
    internal static void OpenTower(Journey journey, int tower = FirstTower)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnTower").Wait(0.6f);
        journey.Click("BtnTower");
        journey.Until("the choice of tower", () => TowerEntry(tower) is not null).Wait(0.6f).Shot("tower-levels");
        AssertTowersBelowTitle();
        journey.Click($"tower {tower}", () => TowerEntry(tower)?.GameObject);
        journey.UntilShown("EnterFree").Wait(2).Shot("tower-floors");
        SkillsLock.AssertAlikeOnBar();
    }

    private static string FloorWord => 11056.ToText(eSTRING_TYPE.UI);

    private static Journey WinFloor(Journey journey, int floor)
    {
        journey.Until(
            $"floor {floor} won",
            () => GameStateManager.Instance.IsCurrentState<ChallengeTowerState_ResultSucceed>(),
            FloorSeconds
        );
        journey.Until("the floor's buttons", () => ButtonOf(NextFloorButton) is not null, 30).Wait(1);
        var cleared = VData.Instance.ChallengeTower.StageNoLastCleared;
        if (cleared != floor)
            throw new JourneyFailure($"The tower says floor {cleared} is the last cleared, not {floor}.");

        // The result names the floor as the tower's screens do, and no tower by a number that they never show.
        var stage = Find<VictoryChallengeTitleFrame>().First().LabelStage!.Text;
        Assert.Equal($"{FloorWord} {floor}", stage);
        return journey;
    }

    /// <summary>The towers to choose from stand below the screen's title, which they covered on a 4:3 screen.</summary>
    private static void AssertTowersBelowTitle()
    {
        var title = Journey.Shown("TowerTitle")!.GetComponent<Label>()!;
        var titleBottom = title.WorldCorners.Min(corner => corner.Y);
        var rim = TowerEntry()!.Transform.FindDescendant("Rim")!.GetComponent<Sprite>()!;
        var towerTop = rim.WorldCorners.Max(corner => corner.Y);
        Assert.True(
            towerTop < titleBottom,
            $"The first tower's top is {towerTop - titleBottom} above the title's foot."
        );
    }

    private static ChallengeTowerLevel? TowerEntry(int tower = FirstTower) =>
        Find<ChallengeTowerLevel>().FirstOrDefault(entry => entry.SelectLevelIndex == tower);

    internal static GameObject? ButtonOf(int place) =>
        Find<VictoryChallengeButtonFrame>().FirstOrDefault()?.Buttons.ElementAtOrDefault(place) is { } button
        && button.GameObject.ActiveInHierarchy
            ? button.GameObject
            : null;

    private static int ShownFloor() =>
        Find<ChallengeTowerImageList>().FirstOrDefault()?.CurRewardInfo?.TableStageInfo?.stage_number ?? 0;

    internal static IEnumerable<T> Find<T>()
        where T : Component =>
        Scenes
            .AllRoots()
            .SelectMany(root => root.GetComponentsInChildren<T>())
            .Where(found => found.GameObject.ActiveInHierarchy);
}
