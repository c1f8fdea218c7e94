using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// One run of a raid in its battle room: the party's heroes against the monsters of the raid's sectors, one sector
/// after another. The server spawns each sector's waves, runs the monsters by the chapter's mind, tells every death,
/// opens the next sector once a sector's waves are beaten, and ends the run with the boss's fall, the party's, or the
/// clock. The run's reward is paid once to each hero that fought it to its end.
/// </summary>
public sealed partial class RaidBattle : IRoomRules
{
    public const int HeroSide = 1;
    public const int MonsterSide = 2;

    /// <summary>Monsters are numbered from here, apart from the heroes' indexes.</summary>
    private const int FirstMonsterId = 2_000_000;

    /// <summary>How long the party may lie fallen before the run fails.</summary>
    public static readonly TimeSpan ReviveWindow = TimeSpan.FromSeconds(30);

    /// <summary>A monster drops gold when a draw below this is below its row's rate, as in a chapter.</summary>
    private const int DropRolls = 10000;

    /// <summary>The pause between a sector's clear and the next sector's start.</summary>
    public static readonly TimeSpan NextSectorAfter = TimeSpan.FromSeconds(3);

    private readonly ServerSetup setup;
    private readonly List<MonsterPilot> pilots = [];
    private readonly Dictionary<int, int> waveOfMonster = [];
    private readonly Dictionary<Fighter, List<(Protocol Command, WireObject Message)>> held = [];
    private int lastMonsterId = FirstMonsterId;
    private int sectorPosition = -1;

    public RaidBattle(ServerSetup setup, RaidRoom waiting, long match)
    {
        this.setup = setup;
        Waiting = waiting;
        Match = match;
    }

    /// <summary>The run's row, whose ledger keeps what its start took.</summary>
    public long Match { get; }

    /// <summary>The waiting room the party came from, which play again goes back to.</summary>
    public RaidRoom Waiting { get; }

    public RaidData Raid => Waiting.Raid;

    public BattleRoom Room { get; private set; } = null!;

    /// <summary>What each hero of the party has done in this run, by its fighter.</summary>
    public Dictionary<Fighter, RaidHeroRun> Heroes { get; } = [];

    /// <summary>How the run ended; none while it goes on.</summary>
    public bool? IsCleared { get; private set; }

    public int Kills { get; private set; }

    public int BossKills { get; private set; }

    /// <summary>The monsters' health is scaled by the number of heroes who set out.</summary>
    public float HealthScale => Math.Max(1, Heroes.Count);

    public IReadOnlyList<MonsterPilot> Pilots => pilots;

    public void Begin(BattleRoom room, IEnumerable<Fighter> heroes)
    {
        Room = room;
        foreach (var hero in heroes)
        {
            Heroes[hero] = new RaidHeroRun();
            room.Add(hero);
        }
    }

    /// <summary>
    /// Tells every hero of the party of a spawn or a death: one still loading hears it once it has loaded, in the order
    /// that the room told the others.
    /// </summary>
    private void TellParty(Protocol command, WireObject message, bool bundled)
    {
        foreach (var hero in Heroes.Keys.Where(hero => !hero.HasEscaped))
        {
            if (!hero.HasLoaded)
            {
                if (!held.TryGetValue(hero, out var waiting))
                    held[hero] = waiting = [];

                waiting.Add((command, message));
            }
            else if (bundled)
            {
                Room.Bundles.Add(hero, RoomBundleKind.Heroes, command, message);
            }
            else
            {
                Room.Send(hero, command, message);
            }
        }
    }

    /// <summary>A hero has loaded: what it was not told while it loaded comes now, in order.</summary>
    public void Replay(Fighter hero)
    {
        if (!held.Remove(hero, out var waiting))
            return;

        foreach (var (command, message) in waiting)
            Room.Send(hero, command, message);
    }

    /// <summary>The sector numbers of the raid: each sector's place in its list, the gaps of empty entries kept.</summary>
    public IEnumerable<(int Number, MapSectorData Sector)> Sectors =>
        Raid
            .chapter_sector_group.Select((id, number) => (number, MapSectorDataManager.Instance.Get(id)))
            .Where(pair => pair.Item2 is not null)
            .Select(pair => (pair.number, pair.Item2!));

    public void Tick(BattleRoom room, DateTimeOffset now)
    {
        if (IsCleared is not null)
            return;

        if (sectorPosition < 0)
        {
            StartSector(Sectors.FirstOrDefault(), now);
            return;
        }

        foreach (var pilot in pilots.ToList())
            pilot.Tick(room, now);
    }

    public void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now)
    {
        var told = new WireObject { ["2"] = dead.Id, ["3"] = dead.Monster is not null };
        TellParty(Protocol.NOTI_RaidDead, told, bundled: true);
        if (dead.Monster is { } row)
            MonsterFell(dead, row, now);
        else
            HeroFell(now);
    }

    public void ClockEnded(BattleRoom room, DateTimeOffset now) => Fail(now);

    /// <summary>
    /// A hero who leaves the run before its end has spent its entry, and a run that everyone has left is over and
    /// settled; written on the server's timers, since the road the hero took may hold a transaction open.
    /// </summary>
    public void Left(BattleRoom room, Fighter fighter, DateTimeOffset now)
    {
        if (Heroes.TryGetValue(fighter, out var run))
            run.HasLeft = true;

        if (IsCleared is not null)
            return;

        var isOver = Heroes.Keys.All(hero => hero.HasEscaped);
        setup.Timers.After(
            TimeSpan.Zero,
            () =>
                setup.HeldWrites.Run(
                    $"The leaving of hero {fighter.HeroId} from raid run {Match}",
                    () =>
                        setup.Database.Run(data =>
                            isOver ? EntryLedger.Settle(data, MatchBook.Raid, Match, now) : SpentBy(data, fighter, now)
                        )
                )
        );
        if (isOver)
            room.Close();
    }

    private bool SpentBy(SqliteTransaction data, Fighter hero, DateTimeOffset now)
    {
        EntryLedger.Spent(data, MatchBook.Raid, Match, hero.HeroId, now);
        return true;
    }

    private void StartSector((int Number, MapSectorData Sector) next, DateTimeOffset now)
    {
        if (next.Sector is not { } sector)
        {
            Win(now);
            return;
        }

        sectorPosition = next.Number;
        var start = sector.start_box_pos;
        var living = Heroes.Keys.Where(hero => !hero.HasEscaped).ToList();
        foreach (var hero in living.Where(hero => !hero.IsDead))
            hero.Position = start;

        var told = new WireObject { ["1"] = next.Number };
        told.PutFloatArray("2", RoomStep.ToArray(start));
        told["3"] = living.Select(hero => hero.Id).ToArray();
        Room.SendAll(Protocol.NOTI_RaidSectorStart, told);
        foreach (var wave in FirstWaves(sector))
            Spawn(wave, now);
    }

    /// <summary>The waves that start with their sector: those that no other wave of it calls once beaten.</summary>
    private static IEnumerable<int> FirstWaves(MapSectorData sector)
    {
        var waves = sector.spawn_group.Where(wave => wave > 0).ToList();
        var called = waves
            .Select(MapSpawnGroupDataManager.Instance.Get)
            .OfType<MapSpawnGroupData>()
            .SelectMany(wave => wave.after_spawn_group.Append(wave.call_spawn_after_finish))
            .ToHashSet();
        return waves.Where(wave => !called.Contains(wave));
    }

    /// <summary>Brings a wave's monsters into the room and tells every member, each with its place and turn.</summary>
    private void Spawn(int waveId, DateTimeOffset now)
    {
        if (MapSpawnGroupDataManager.Instance.Get(waveId) is not { } wave)
            return;

        foreach (var spawn in wave.mob_spawn_group.Where(spawn => spawn.spawnMonsterIndex > 0))
        {
            if (MobDataManager.Instance.Get(spawn.spawnMonsterIndex) is not { } row)
                continue;

            var monster = MonsterFighters.Make(row, ++lastMonsterId, MonsterSide, HealthScale);
            monster.Position = wave.spawn_box_pos + spawn.spawnPos;
            var (sin, cos) = MathF.SinCos(spawn.spawnRot.Y * MathF.PI / 180);
            monster.Forward = new Vector3(sin, 0, cos);
            Room.Add(monster);
            waveOfMonster[monster.Id] = waveId;
            var pilot = new MonsterPilot(monster, row, Room.Id);
            pilot.PhaseEntered += (entered, _) => TellPhase(entered);
            pilot.TargetLost += TellLost;
            pilots.Add(pilot);
            var told = new WireObject
            {
                ["1"] = monster.Id,
                ["2"] = row.id,
                ["5"] = waveId,
            };
            told.PutFloatArray("3", RoomStep.ToArray(monster.Position));
            told.PutFloatArray("4", RoomStep.ToArray(spawn.spawnRot));
            TellParty(Protocol.NOTI_SpawnMonster, told, bundled: false);
        }
    }

    private void MonsterFell(Fighter dead, MobData row, DateTimeOffset now)
    {
        pilots.RemoveAll(pilot => pilot.Monster == dead);
        Kills++;
        if ((eGRADE)row.grade is eGRADE.BOSS or eGRADE.RADEBOSS)
            BossKills++;

        DropGold(dead, row);
        if (!waveOfMonster.Remove(dead.Id, out var waveId))
            return;

        if (!waveOfMonster.ContainsValue(waveId) && MapSpawnGroupDataManager.Instance.Get(waveId) is { } wave)
        {
            foreach (var after in wave.after_spawn_group.Append(wave.call_spawn_after_finish).Where(id => id > 0))
                Spawn(after, now);
        }

        if (waveOfMonster.Count > 0)
            return;

        Room.SendAll(Protocol.NOTI_RaidSectorClear, new WireObject { ["1"] = sectorPosition });
        var next = Sectors.FirstOrDefault(sector => sector.Number > sectorPosition);
        if (next.Sector is null)
        {
            Win(now);
            return;
        }

        Room.Schedule.At(now + NextSectorAfter, at => StartSector(next, at));
    }

    /// <summary>A fallen monster may drop gold, drawn by the room within its row's bounds, for every hero of the party.</summary>
    private void DropGold(Fighter dead, MobData row)
    {
        if (row.gold_drop_rate <= 0 || Room.Dice.Range(0, DropRolls) >= row.gold_drop_rate)
            return;

        var gold = Room.Dice.Range(row.gold_drop_min, row.gold_drop_max);
        if (gold <= 0)
            return;

        foreach (var run in Heroes.Values)
            run.Gold += gold;

        Room.SendAll(Protocol.NOTI_RaidGoldDrop, new WireObject { ["1"] = dead.Id, ["2"] = gold });
    }

    private void HeroFell(DateTimeOffset now)
    {
        var standing = Heroes.Keys.Where(hero => !hero.HasEscaped);
        if (!standing.All(hero => hero.IsDead))
            return;

        Room.SendAll(Protocol.NOTI_DeadAll, new WireObject());
        Room.Schedule.At(
            now + ReviveWindow,
            at =>
            {
                if (Heroes.Keys.Where(hero => !hero.HasEscaped).All(hero => hero.IsDead))
                    Fail(at);
            }
        );
    }

    private void TellPhase(MonsterPilot pilot)
    {
        var phases = pilot.Mind.Ai?.phase ?? [];
        var index = phases.IndexOf(pilot.Mind.Phase);
        var change = index == 0 ? RaidObjectStateChange.MOB_PHASE_1 : RaidObjectStateChange.MOB_PHASE_2;
        var told = new WireObject
        {
            ["1"] = MonsterObjectKind,
            ["2"] = pilot.Monster.Id,
            ["3"] = (int)change,
        };
        told.PutFloatArray("4", RoomStep.ToArray(pilot.Monster.Position));
        told.PutFloatArray("5", RoomStep.ToArray(new Vector3(0, YawOf(pilot.Monster.Forward), 0)));
        Room.BundleAll(RoomBundleKind.HitBoxes, Protocol.NOTI_ObjectStateChange, told);
    }

    private void TellLost(MonsterPilot pilot) =>
        Room.BundleAll(
            RoomBundleKind.Heroes,
            Protocol.NOTI_BUBBLE_HIDE_LOST_TARGET,
            new WireObject { ["2"] = pilot.Monster.Id }
        );

    /// <summary>The kind of object that a state change names for a monster.</summary>
    private const int MonsterObjectKind = 4;

    public static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
}

/// <summary>What one hero did in a raid's run: its revivals, the gold it picked up, whether it left or was paid.</summary>
public sealed class RaidHeroRun
{
    public int Revivals { get; set; }

    public int Gold { get; set; }

    public bool HasLeft { get; set; }

    public bool IsSettled { get; set; }
}
