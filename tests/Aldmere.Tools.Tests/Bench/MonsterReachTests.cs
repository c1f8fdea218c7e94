using Aldmere.LocalServer;
using Aldmere.Wire;

namespace Aldmere.Tools.Tests.Bench;

/// <summary>
/// A room's monster that walks up to a hero standing still strikes it: it stops inside its skill's reach, wherever
/// the hero stands, rather than a rounding's width beyond it, where it would walk on the spot and never strike.
/// </summary>
public sealed class MonsterReachTests : IDisposable
{
    private const int Places = 20;
    private const float FirstRadius = 3;
    private const float RadiusStep = 0.9f;
    private const float AngleStep = 0.7f;
    private const double WalkSeconds = 40;
    private const double TickSeconds = 0.05;
    private static readonly Vector3 MonsterAt = new(31.7f, 0, -27.3f);
    private static readonly ContentPaths Paths = CheckoutContent.Paths;
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public MonsterReachTests()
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
    public void A_monster_that_walks_to_a_standing_hero_strikes_it_wherever_the_hero_stands()
    {
        var row = MobDataManager.Instance.EntireItems.First(mob =>
            mob.ai_codename > 0 && mob.mob_skill.Any(id => id >= 1) && mob.model_name.Length > 0
        );
        var neverStruck = new List<string>();
        for (var place = 0; place < Places; place++)
        {
            var angle = place * AngleStep;
            var radius = FirstRadius + (place * RadiusStep);
            var heroAt = MonsterAt + new Vector3(radius * MathF.Cos(angle), 0, radius * MathF.Sin(angle));
            var floor = new Floor(row, heroAt, place);
            floor.Run(WalkSeconds);
            if (floor.Monster.ReadyAt.Count == 0)
                neverStruck.Add($"{radius:F1} away, stopped {Vector3.Distance(floor.Monster.Position, heroAt)} off");
        }

        Assert.True(neverStruck.Count == 0, string.Join("; ", neverStruck));
    }

    /// <summary>One hero who stands still and one thinking monster, in a room wide enough that no wall stops the walk.</summary>
    private sealed class Floor : IRoomRules, IRoomSink
    {
        private readonly RoomSetup setup = new(
            9,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            new RoomBounds(-80, -80, 80, 80),
            TimeSpan.FromHours(1)
        );

        private readonly BattleRoom room;
        private readonly MonsterPilot pilot;
        private DateTimeOffset now;

        public Floor(MobData row, Vector3 heroAt, int seed)
        {
            room = new BattleRoom(setup, this, this, Start);
            var hero = FighterMaker.Make(SameHits.HeroOf(1, eREQUIREMENT_CLASS.SWORDMAN, 10, 1), null);
            hero.MaxHp = int.MaxValue / 2;
            hero.Hp = hero.MaxHp;
            hero.Position = heroAt;
            Monster = MonsterFighters.Make(row, -2, 2);
            Monster.Position = MonsterAt;
            pilot = new MonsterPilot(Monster, row, HitDice.Seeded(seed));
            room.Add(hero);
            room.Add(Monster);
            room.Loaded(hero);
            now = Start + TimeSpan.FromSeconds(setup.CountFrom);
            room.Advance(now);
        }

        public Fighter Monster { get; }

        /// <summary>Runs the room tick by tick, as the server's clock does.</summary>
        public void Run(double seconds)
        {
            for (var tick = 0; tick < seconds / TickSeconds; tick++)
            {
                now += TimeSpan.FromSeconds(TickSeconds);
                room.Advance(now);
            }
        }

        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset at) { }

        public void ClockEnded(BattleRoom room, DateTimeOffset at) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset at) { }

        public void Tick(BattleRoom room, DateTimeOffset at) => pilot.Tick(room, at);

        public void SendKey(Fighter to, string command, WireObject message) { }
    }
}
