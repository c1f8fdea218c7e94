using Aldmere.LocalServer;

namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// One monster mind: a chapter's monster in a scene and a raid's monster in a battle room, of the same row, drawing
/// from the same seed and facing a hero that stands and then steps away, choose the same skills in the same order.
/// </summary>
public sealed class SameMonsterTests : IDisposable
{
    private const int Seed = 23;
    private const float PlayedSeconds = 20;
    private const float MovesAfter = 8;
    private const int LeastChoices = 4;
    private const float LongFightSeconds = 900;
    private static readonly ContentPaths Paths = CheckoutContent.Paths;
    private static readonly Vector3 HeroFirst = new(0, 0, 3);
    private static readonly Vector3 HeroThen = new(2, 0, -2);
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public SameMonsterTests()
    {
        CheckoutContent.Build();
        Resources.MountFolder(Paths.Assets);
        BuiltTables.In(Paths.Output).LoadAll();
    }

    public void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }

    [Fact]
    public void A_chapter_monster_and_a_raid_monster_of_one_seed_choose_alike_against_the_same_hero()
    {
        var row = ThinkingMonster();

        var chapter = InChapter(row);
        var raid = InRaid(row, PlayedSeconds);

        var compared = Math.Min(chapter.Count, raid.Count);
        Assert.True(compared >= LeastChoices, $"chapter {chapter.Count}, raid {raid.Count} choices");
        Assert.Equal(chapter.Take(compared), raid.Take(compared));
        Assert.True(raid.Distinct().Count() > 1, string.Join(" ", raid));
    }

    [Fact]
    public void A_long_fight_keeps_only_the_first_choices_and_chooses_as_a_shortFightone()
    {
        var row = ThinkingMonster();

        var shortFight = InRaid(row, PlayedSeconds);
        var pilot = InRaidPilot(row, LongFightSeconds);

        Assert.True(pilot.Mind.Choices.Count > shortFight.Count, $"{pilot.Mind.Choices.Count} of {shortFight.Count}");
        Assert.Equal(MonsterMind.KeptChoices, pilot.Mind.Choices.Count);
        Assert.Equal(shortFight, pilot.Mind.Choices.Take(shortFight.Count));
    }

    /// <summary>A built monster with a mind and at least two skills it weighs against each other.</summary>
    private static MobData ThinkingMonster() =>
        MobDataManager.Instance.EntireItems.First(row =>
        {
            var mind = new MonsterMind(row, HitDice.Seeded(1));
            var condition = AiSkillConditionDataManager.Instance.Get(mind.Ai?.target_distance_over_getskill ?? 0);
            return mind.Skills.Count(skill => skill is { hit_Data.Count: > 0 }) >= 2
                && (condition?.ai_target_over.Count(weight => weight > 0) ?? 0) >= 2
                && row.model_name.Length > 0;
        });

    private static IReadOnlyList<SkillNum> InChapter(MobData row)
    {
        EngineLoop.Reset();
        var ground = new GameObject("Ground") { Layer = GameConf.layer_Ground };
        ground.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        new GameObject("Navigation").AddComponent<NavGraph>();
        new GameObject("Battle").AddComponent<GameMain>();
        var hero = SameHits.HeroUnit(SameHits.HeroOf(1, eREQUIREMENT_CLASS.SWORDMAN, 10, 1), GameUnitType.Player);
        hero.SetPosition(HeroFirst);
        hero.Status!.PreviewSetHpSp(hero, int.MaxValue / 2, 0);
        var monster = GameUnitManager.Instance.CreateMonster(2, row.id, isNetwork: false, async: false)!;
        monster.MobStatus.ThinkWith(HitDice.Seeded(Seed));
        monster.SetPosition(Vector3.Zero);
        monster.SetAuto(true);
        monster.InitPathFind();
        EngineLoop.Run(MovesAfter);
        hero.SetPosition(HeroThen);
        EngineLoop.Run(PlayedSeconds - MovesAfter);
        return monster.MobStatus.Mind!.Choices;
    }

    private static IReadOnlyList<SkillNum> InRaid(MobData row, float playedSeconds) =>
        InRaidPilot(row, playedSeconds).Mind.Choices;

    private static MonsterPilot InRaidPilot(MobData row, float playedSeconds)
    {
        var rules = new Piloted();
        var setup = new RoomSetup(
            7,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            new RoomBounds(-40, -40, 40, 40),
            TimeSpan.FromHours(1)
        );
        var room = new BattleRoom(setup, rules, new Unheard(), Start);
        var hero = FighterMaker.Make(SameHits.HeroOf(-1, eREQUIREMENT_CLASS.SWORDMAN, 10, 1), null);
        hero.MaxHp = int.MaxValue / 2;
        hero.Hp = hero.MaxHp;
        hero.Position = HeroFirst;
        var monster = MonsterFighters.Make(row, -2, 2);
        rules.Pilot = new MonsterPilot(monster, row, HitDice.Seeded(Seed));
        room.Add(hero);
        room.Add(monster);
        room.Loaded(hero);
        var began = Start + TimeSpan.FromSeconds(setup.CountFrom);
        room.Advance(began);
        room.Advance(began + TimeSpan.FromSeconds(MovesAfter));
        hero.Position = HeroThen;
        room.Advance(began + TimeSpan.FromSeconds(playedSeconds));
        return rules.Pilot;
    }

    private sealed class Piloted : IRoomRules
    {
        public MonsterPilot? Pilot { get; set; }

        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now) { }

        public void ClockEnded(BattleRoom room, DateTimeOffset now) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

        public void Tick(BattleRoom room, DateTimeOffset now) => Pilot?.Tick(room, now);
    }

    private sealed class Unheard : IRoomSink
    {
        public void SendKey(Fighter to, string command, Aldmere.Wire.WireObject message) { }
    }
}
