/*
 * Ends a one-boss raid while its database file is held by another connection, and checks that the
 * result is neither lost nor paid twice. The constructor loads small tables, opens the match in a
 * database on disk, adds the hero's row and steps the room until the boss stands. The test then
 * ends the run by hand, and RunTimers moves the server's timers on, first with the file held and
 * then with it free. What the room sends is gathered in the sent list through Heard.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A raid's run that ends while another program holds the database, by its boss's fall or by its clock: the run ends
/// at once, its result waits with one line in the log, and is paid and told to each hero once the file is free, once.
/// </summary>
public sealed class HeldRaidResultTests : IDisposable
{
    /// <summary>
    /// The ids tie the tables together: the raid names the sector, the sector its wave, and the
    /// wave the boss. A broken link would leave no monster to kill.
    /// </summary>
    private const int Sector = 900;
    private const int Wave = 9001;
    private const int Boss = 91;
    private const int RewardMoney = 300;
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly TempFolder data = new();
    /// <summary>
    /// Heard adds to this same list, so the test reads here what the room sent.
    /// </summary>
    private readonly List<(Fighter To, string Key)> sent = [];
    private readonly Database database;
    private readonly ServerSetup setup;
    private readonly RaidBattle battle;
    private readonly BattleRoom room;
    private readonly Fighter hero;

    public HeldRaidResultTests()
    {
        MobDataManager.Instance.LoadInEditor(
            new MobData
            {
                id = Boss,
                hp = 100,
                level = 1,
                grade = (int)eGRADE.BOSS,
            }
        );
        MapSpawnGroupDataManager.Instance.LoadInEditor(
            new MapSpawnGroupData
            {
                id = Wave,
                sector_clear_bool = true,
                mob_spawn_group = [new SpawnData(Boss, 0, Vector3.Zero, Vector3.Zero)],
            }
        );
        MapSectorDataManager.Instance.LoadInEditor(new MapSectorData { id = Sector, spawn_group = [Wave] });
        // The database lies in a real folder, because HeldFile must open the same file from
        // outside to hold it.
        database = new Database(
            data.Path,
            [
                .. new Accounts().Schema,
                .. new Heroes().Schema,
                RaidClears.Schema,
                RaidMatches.Schema,
                .. EntryLedger.Schema,
            ]
        );
        // The least wait a statement takes, so that the end that meets the held file goes on within moments.
        database.StatementWait = TimeSpan.FromSeconds(1);
        setup = new ServerSetup(new ServerOptions { Clock = new ManualClock(Start) }, database, new ServerLog(null));
        var raid = new RaidData
        {
            id = 100,
            chapter_sector_group = [Sector],
            clear_time = 600,
            reward_money = RewardMoney,
        };
        // The match is opened in the database first, and the battle gets the number of that
        // record.
        var match = database.Run(write => RaidMatches.Open(write, raid.id, Start));
        battle = new RaidBattle(setup, new RaidRoom(1, raid, isSecret: false), match);
        room = new BattleRoom(
            new RoomSetup(
                1,
                RoomBundleKinds.Pvp,
                Protocol.REQUEST_RAID_HERO_SKILL_USE,
                new RoomBounds(-50, -50, 50, 50),
                TimeSpan.FromMinutes(10)
            ),
            battle,
            new Heard(sent),
            Start
        );
        hero = RaidHeroes.Hero(1);
        // The reward is added to the hero's row, so the row must exist before the run ends; the
        // account comes first because the row refers to it.
        database.Run(write =>
        {
            var account = Accounts.AddComputerHeld(write, hero.Name);
            write.Execute(
                "INSERT INTO heroes (id, account, name, class_id, face) VALUES ($id, $account, $name, 1, 1)",
                ("$id", hero.HeroId),
                ("$account", account),
                ("$name", hero.Name)
            );
        });
        // The order matters: the hero joins, finishes loading, and four seconds bring the fight to
        // its start, when the boss appears. Died needs that boss.
        battle.Begin(room, [hero]);
        room.Loaded(hero);
        room.Advance(Start + TimeSpan.FromSeconds(4));
    }

    /// <summary>
    /// The database is closed before its folder is removed. The managers are shared by the whole
    /// process, so their rows are cleared for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        database.Dispose();
        data.Dispose();
        MobDataManager.Instance.ClearData();
        MapSpawnGroupDataManager.Instance.ClearData();
        MapSectorDataManager.Instance.ClearData();
    }

    /// <summary>
    /// Each case is the SQL that holds the file and whether the boss falls. The first two take
    /// their lock at once; the plain BEGIN takes only a read lock, and only through its SELECT.
    /// </summary>
    public static TheoryData<string, bool> Ends =>
        new()
        {
            { "BEGIN EXCLUSIVE", true },
            { "BEGIN IMMEDIATE", true },
            { "BEGIN; SELECT count(*) FROM heroes", true },
            { "BEGIN EXCLUSIVE", false },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void ARunThatEndsWhileTheFileIsHeldIsPaidAndToldOnceItIsFree(string hold, bool isCleared)
    {
        using (HeldFile.Hold(data.Path, hold))
        {
            if (isCleared)
                battle.Died(room, room.Fighters.Single(fighter => fighter.Monster is not null), hero, room.Now);
            else
                battle.ClockEnded(room, room.Now);

            // The end meets the held file within these ten seconds. The run is over and its
            // outcome known, yet nothing may be told to the hero before it is written.
            RunTimers(TimeSpan.FromSeconds(10));
            Assert.Equal((RoomPhase.Ending, isCleared), (room.Phase, battle.IsCleared));
            Assert.Empty(Results());
        }

        // Exactly one line, however many attempts the held time saw.
        var waited = Assert.Single(
            setup.Log.Recent,
            line => line.StartsWith("The result of raid run ", StringComparison.Ordinal)
        );
        Assert.EndsWith("). It is written once the file is free.", waited);
        Assert.DoesNotContain(setup.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));

        // The first call gives the waiting result time to be written; the second would bring out a
        // second payment or message if the work were still queued.
        RunTimers(TimeSpan.FromSeconds(20));
        RunTimers(TimeSpan.FromSeconds(30));

        Assert.Single(Results());
        var (gold, clears) = database.Run(read =>
            (
                (long)read.Scalar("SELECT gold FROM heroes WHERE id = $id", ("$id", hero.HeroId))!,
                RaidClears.HasCleared(read, hero.HeroId, 100)
            )
        );
        // A fallen boss pays 300 and records the clear; a run out of time leaves the gold at 0 and
        // no clear, though its result is told as well.
        Assert.Equal((isCleared ? RewardMoney : 0L, isCleared), (gold, clears));
    }

    private List<(Fighter To, string Key)> Results() =>
        [.. sent.Where(entry => entry.Key == Protocol.RES_RaidReward.Key)];

    /// <summary>Runs the server's timers that fall due within that long of the run's start.</summary>
    private void RunTimers(TimeSpan since)
    {
        // The span counts from Start, not from the last call, hence 10, 20 and 30. Before each
        // timer the clock moves by the difference: at 5 seconds with a timer due at 8, it advances
        // 3.
        var clock = (ManualClock)setup.Clock;
        setup.Timers.RunDue(Start + since, due => clock.Advance(due - clock.GetUtcNow()));
    }

    private sealed class Heard(List<(Fighter To, string Key)> sent) : IRoomSink
    {
        public void SendKey(Fighter to, string command, WireObject message) => sent.Add((to, command));
    }
}
