namespace Aldmere.Journeys;

/// <summary>
/// The whole game's figures, each scene in a journey of its own from a fresh install: the town with other players
/// walking, a chapter's fight against a crowd of monsters, and the still terms screen. Prints one <c>name value</c>
/// a line.
/// </summary>
internal static class GameBench
{
    public const string Command = "bench";

    private const int TownHeroes = 30;
    private const int FightMonsters = 60;
    private const int MonsterHealth = int.MaxValue / 4;
    private const float NearestRing = 3;
    private const float RingGap = 1.5f;
    private const int PerRing = 12;
    private const float ArrivalSeconds = 30;

    /// <summary>Measures only the figures that the machine does not sway, in a short run: <c>bench town --counted</c>.</summary>
    public const string CountedOption = "--counted";

    private static readonly Dictionary<string, Func<IEnumerable<(string, double)>>> Scenes = new()
    {
        ["town"] = () => Town(SceneMeter.Measure, isCounted: false),
        ["fight"] = () => Fight(SceneMeter.Measure, isCounted: false),
        ["client"] = ClientFigures.Measure,
        ["journey"] = LockstepFrames.Measure,
        ["still"] = StillScreen.Measure,
        ["battle"] = () => DuelRooms.Measure().Concat(RaidRooms.Measure()).Concat(ScuffleRooms.Measure()),
        ["server"] = ServerCrowd.Measure,
    };

    /// <summary>The scenes whose frames are counted, each in the same journey as its whole measure.</summary>
    private static readonly Dictionary<string, Func<IEnumerable<(string, double)>>> CountedScenes = new()
    {
        ["town"] = () => Town(SceneMeter.Count, isCounted: true),
        ["fight"] = () => Fight(SceneMeter.Count, isCounted: true),
    };

    public static int Run(string[] arguments)
    {
        var scenes = arguments.Contains(CountedOption) ? CountedScenes : Scenes;
        var areas = arguments.Where(argument => argument != CountedOption).ToList();
        var unknown = areas.Where(area => !scenes.ContainsKey(area)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine(
                $"No such area: {string.Join(", ", unknown)}. There are {string.Join(", ", scenes.Keys)}."
            );
            return 2;
        }

        try
        {
            foreach (var (area, measure) in scenes.Where(scene => areas.Count == 0 || areas.Contains(scene.Key)))
            {
                foreach (var (name, value) in measure())
                    Console.WriteLine($"{area}.{name} {value:0.###}");

                Console.Out.Flush();
            }

            return 0;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return 1;
        }
    }

    /// <summary>The new hero in the town, with the others of its group walking round it.</summary>
    private static List<(string, double)> Town(SceneFigures figuresOf, bool isCounted)
    {
        using var journey = BenchJourney("bench-town", isCounted);
        journey.IsListening = true;
        NewHeroJourney.MakeHero(journey);
        var hero = GameUnitManager.Instance.Avatar!;
        var heroClass = VData.Instance.UserData.GetActor().pClass;
        using var walkers = new TownWalkers(journey.Server.Address, TownHeroes - 1, heroClass, hero.Transform.Position);
        Action walk = () => walkers.Walk(Journey.StepSeconds);
        for (var played = 0f; CountOf(GameUnitType.Player) < TownHeroes; played += Journey.StepSeconds)
        {
            if (played > ArrivalSeconds)
                throw new JourneyFailure($"only {CountOf(GameUnitType.Player)} heroes came to the town");

            walk();
            journey.Step();
        }

        var figures = figuresOf("town", journey, walk, walkers.WalkAlongside).ToList();
        journey.Finish();
        return figures;
    }

    /// <summary>The first chapter fought by itself, with its monsters' kinds brought up to a crowd round the hero.</summary>
    private static List<(string, double)> Fight(SceneFigures figuresOf, bool isCounted)
    {
        using var journey = BenchJourney("bench-fight", isCounted);
        NewHeroJourney.MakeHero(journey);
        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);

        // The fight is measured as a player sees it, with the new hero's guide and the chapter's talk behind it.
        FirstChapterJourney.ConfirmGuide(journey);
        journey.Until("the hero", () => GameUnitManager.Instance.Avatar.OrNull() is not null);
        var hero = GameUnitManager.Instance.Avatar!;
        hero.SetAuto(true);
        journey.Until("the chapter's monsters", () => Monsters().Count > 0);
        var kinds = Monsters().Select(monster => monster.MobStatus.TableInfo!.id).Distinct().ToList();
        for (var i = 0; Monsters().Count < FightMonsters; i++)
        {
            var monster = DungeonManager.Instance.CreateMonster(kinds[i % kinds.Count], isNetwork: false)!;
            var ring = NearestRing + (i / PerRing * RingGap);
            var angle = i % PerRing * MathF.Tau / PerRing;
            monster.Transform.Position =
                hero.Transform.Position + (new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * ring);
        }

        // None may fall while it is measured, the chapter's own monsters included.
        foreach (var monster in Monsters())
            monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);

        Action heal = () => KeepStanding(hero);
        var figures = figuresOf("fight", journey, heal, null).ToList();
        if (Monsters().Count < FightMonsters)
            throw new JourneyFailure($"only {Monsters().Count} monsters were still fighting at the end");

        journey.Finish();
        return figures;
    }

    /// <summary>
    /// A scene's journey, drawn throughout for the whole measure, or, counted, drawn sparsely on its way to the scene,
    /// which only its frames' bytes, triangles and draw calls are wanted of.
    /// </summary>
    private static Journey BenchJourney(string name, bool isCounted) =>
        isCounted ? new(name) { DrawnEvery = SceneMeter.CountedWayDrawnEvery } : new(name) { IsAlwaysDrawn = true };

    /// <summary>
    /// The hero keeps its own health, which the HUD shows and the game's refreshes set anew, and is healed whenever
    /// it falls below half, so that the crowd cannot fell it while it is measured.
    /// </summary>
    private static void KeepStanding(PlayerUnit hero)
    {
        var status = hero.PcStatus;
        if (status.CurHp < status.MaxHp / 2)
            status.SetHp(status.MaxHp);
    }

    private static List<MonsterUnit> Monsters() =>
        [
            .. (GameUnitManager.Instance.GetUnitList(GameUnitType.Monster) ?? [])
                .OfType<MonsterUnit>()
                .Where(monster => monster.IsAlive()),
        ];

    private static int CountOf(GameUnitType type) => GameUnitManager.Instance.GetUnitList(type)?.Count ?? 0;
}

/// <summary>The figures of a scene as a journey stands in it: <see cref="SceneMeter.Measure"/> or its counted part.</summary>
internal delegate IEnumerable<(string Name, double Value)> SceneFigures(
    string area,
    Journey journey,
    Action everyFrame,
    Func<IDisposable>? alongside
);
