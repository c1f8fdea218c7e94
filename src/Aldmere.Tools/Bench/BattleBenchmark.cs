using System.Diagnostics;
using Aldmere.LocalServer;

namespace Aldmere.Tools;

/// <summary>
/// What the server's battle rooms cost: rooms of two computer heroes of the game's own classes fight on at the
/// server's tick, and the processor time they take is set against the time they play. A fallen hero gets up at
/// once, so every room fights throughout. The time counted is the processor's, not the wall clock's, so that other
/// work on the machine does not make the rooms look dearer.
/// </summary>
public sealed class BattleBenchmark : IBenchmark
{
    private const int Few = 5;
    private const int Many = 50;
    private const int Rounds = 5;
    private const int PlayedSeconds = 240;

    /// <summary>The share of one core that the many rooms may take.</summary>
    private const double MostCoreShare = 0.1;

    /// <summary>
    /// How much dearer one room among the many may be than one among the few while the cost grows in line: ten times
    /// the rooms share the processor's caches worse on a busy machine, and a cost that grew with the square of the
    /// rooms would come out near ten.
    /// </summary>
    private const double MostGrowth = 1.5;
    private const int Level = 10;
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public string Area => "battle";

    public IEnumerable<(string Name, double Most)> Limits =>
        [("rooms_core_share", MostCoreShare), ("rooms_growth", MostGrowth)];

    public IEnumerable<(string Name, double Value)> Measure()
    {
        var paths = ContentPaths.OfThisCheckout();
        ContentBuild.OfAllSteps(paths).Run();
        BuiltTables.In(paths.Output).LoadAll();
        List<double> few = [];
        List<double> many = [];
        for (var round = 0; round < Rounds; round++)
        {
            few.Add(CoreShare(Few, TimeSpan.FromSeconds(PlayedSeconds * Many / Few)));
            many.Add(CoreShare(Many, TimeSpan.FromSeconds(PlayedSeconds)));
        }

        yield return ("rooms_core_share", many.Min());
        yield return ("rooms_growth", many.Min() / Many / (few.Min() / Few));
    }

    /// <summary>
    /// The share of one core that the rooms take while they play; the few play the longer, so that both counts take
    /// about as much processor time, well above what the processor's clock can tell apart.
    /// </summary>
    private static double CoreShare(int count, TimeSpan played)
    {
        var rooms = new BattleRooms();
        var classes = Enum.GetValues<eREQUIREMENT_CLASS>().Where(HasWeaponSkills).ToList();
        for (var i = 0; i < count; i++)
            Open(rooms, classes[i % classes.Count], classes[(i + 1) % classes.Count]);

        var now = Start;
        var ticks = (int)(played / BattleRoom.Tick);
        Advance(rooms, ref now, TimeSpan.FromSeconds(4));
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var before = process.TotalProcessorTime;
        for (var tick = 0; tick < ticks; tick++)
            Advance(rooms, ref now, BattleRoom.Tick);

        process.Refresh();
        var spent = process.TotalProcessorTime - before;
        var isFighting = rooms.All.All(room =>
            room.Phase == RoomPhase.Running && room.Fighters.All(fighter => fighter.DamageDealt > 0)
        );
        if (!isFighting)
            throw new InvalidOperationException("A bench room is not fighting: one of its heroes never hit its foe.");

        return spent / played;
    }

    /// <summary>The classes whose starting weapon brings its skills; the others have no kit yet.</summary>
    private static bool HasWeaponSkills(eREQUIREMENT_CLASS heroClass) =>
        heroClass is > 0 and < eREQUIREMENT_CLASS.ALL
        && ItemInfoDataManager.Instance.Get(StartingKit.WeaponOf(heroClass)) is { weapon_skill_group: > 0 } weapon
        && SkillWeaponGroupDataManager.Instance.Get(weapon.weapon_skill_group) is not null;

    private static void Advance(BattleRooms rooms, ref DateTimeOffset now, TimeSpan by)
    {
        now += by;
        rooms.Advance(now);
    }

    private static void Open(BattleRooms rooms, eREQUIREMENT_CLASS first, eREQUIREMENT_CLASS second)
    {
        var rules = new EndlessFight();
        var setup = new RoomSetup(
            rooms.NextId(),
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            new RoomBounds(-15, -15, 15, 15),
            TimeSpan.FromHours(1)
        );
        var room = rooms.Open(setup, rules, PeerSink.Instance, Start);
        foreach (var (heroClass, team) in new[] { (first, 1), (second, 2) })
        {
            var worn = new Dictionary<eEQUIP_SLOT, int>
            {
                [eEQUIP_SLOT.WEAPON] = StartingKit.WeaponOf(heroClass),
                [eEQUIP_SLOT.UPPER] = StartingKit.ArmourOf(heroClass),
            };
            var record = new FighterRecord(-(int)room.Id * 10 - team, team, $"bot{team}", heroClass, Level, worn, []);
            var fighter = FighterMaker.Make(record, null);
            fighter.Position = new Vector3(0, 0, team == 1 ? -4 : 4);
            room.Add(fighter);
            rules.Brains.Add(new BotBrain(fighter));
        }

        foreach (var fighter in room.Fighters)
            room.Loaded(fighter);
    }

    /// <summary>A fight that never ends: the fallen get up where they fell.</summary>
    private sealed class EndlessFight : IRoomRules
    {
        public List<BotBrain> Brains { get; } = [];

        public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now) =>
            FighterMaker.Refill(dead);

        public void ClockEnded(BattleRoom room, DateTimeOffset now) { }

        public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now) { }

        public void Tick(BattleRoom room, DateTimeOffset now)
        {
            foreach (var brain in Brains)
                brain.Tick(room, now);
        }
    }
}
