namespace Aldmere.Tools;

/// <summary>
/// A floor with a wall across it, a hero that cannot fall, and monsters around it in rings, each ring holding as many as
/// its length allows at the first ring's spacing, so that even the largest crowd starts well inside the floor.
/// </summary>
internal static class FightFloor
{
    public const string Controller = "BENCH_BRUTE";
    private const float RingGap = 2;
    private const int FirstRing = 3;

    /// <summary>Ring <c>n</c> holds this many monsters <c>n</c> times, about three metres apart.</summary>
    private const int PerRingStep = 4;
    private const int HeroHealth = int.MaxValue / 2;
    private const int MonsterHealth = 1000;

    public static void Build(int monsters)
    {
        Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), GameConf.layer_Ground);
        Block("Wall", new Vector3(0, 1, 4), new Vector3(8, 2, 1), GameConf.layer_Wall);
        new GameObject("Navigation").AddComponent<NavGraph>();
        new GameObject("Battle").AddComponent<GameMain>();
        Hero();
        var placed = 0;
        for (var ring = FirstRing; placed < monsters; ring++)
        {
            var places = PerRingStep * ring;
            for (var place = 0; place < places && placed < monsters; place++)
            {
                var angle = place * MathF.Tau / places;
                placed++;
                Monster(placed, new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * ring * RingGap);
            }
        }
    }

    /// <summary>How far the monsters stand from the hero, on average.</summary>
    public static float MeanDistance() =>
        GameUnitManager.Instance.GetUnitList(GameUnitType.Monster)?.Average(unit => unit.GetPosition().Length()) ?? 0;

    /// <summary>Every monster is alive and still after the hero.</summary>
    public static bool IsFighting() =>
        GameUnitManager.Instance.GetUnitList(GameUnitType.Monster)?.TrueForAll(IsAfterTheHero) == true;

    private static bool IsAfterTheHero(GameUnit unit) => !unit.IsDied() && unit is MonsterUnit { AtkTarget: BenchHero };

    private static void Hero()
    {
        var hero = new GameObject("Hero").AddComponent<BenchHero>();
        hero.SetType();
        hero.Status = new CharStatus();
        hero.SetStatus();
        hero.Status.SetID("hero");
        hero.Status.PreviewSetHpSp(hero, HeroHealth, 0);
        hero.GameObject.AddComponent<CharacterController>();
        hero.GameObject.AddComponent<Animator>();
        hero.SetAnimatorController(FightTables.MonsterClips(), "Monster\\" + Controller);
        hero.SetOriginLayer(GameConf.layer_Player);
        GameUnitManager.Instance.RegisterUnit("hero", hero);
        hero.AddCtrlState(typeof(CharCtrlState_Ready));
    }

    private static void Monster(int id, Vector3 position)
    {
        var monster = GameUnitManager.Instance.CreateMonster(id, FightTables.Brute, isNetwork: false, async: false)!;
        monster.GameObject.AddComponent<Animator>();
        monster.SetAnimatorController(FightTables.MonsterClips(), "Monster\\" + Controller);
        monster.SetPosition(position);
        monster.MobStatus.PreviewSetHpSp(monster, MonsterHealth, 0);
        monster.SetAuto(true);
        monster.InitPathFind();
    }

    private static void Block(string name, Vector3 centre, Vector3 size, int layer)
    {
        var block = new GameObject(name) { Layer = layer };
        block.AddComponent<BoxCollider>().Size = size;
        block.Transform.Position = centre;
    }

    /// <summary>A hero that only stands and is struck.</summary>
    private sealed class BenchHero : CharUnit
    {
        public override void SetType()
        {
            UnitType = GameUnitType.Player;
            EnemyFlags = GameUnitType.Monster;
        }
    }
}
