/*
 * Runs a one-monster raid with two heroes, one of them marked as still loading when the wave comes
 * and its monster dies. The room's messages go to Heard, which keeps each hero's keys in the order
 * sent. The test checks that the loading hero hears neither event, then marks it loaded and calls
 * Replay, which must give it the spawn before the death. A second Replay must add nothing.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A member still loading hears nothing of the raid's spawns and deaths; once it has loaded they come, in the order in
/// which the others heard them, so that a monster that fell while it loaded is never made.
/// </summary>
public sealed class RaidLoadingHoldTests : IDisposable
{
    private const int Sector = 900;
    private const int Wave = 9001;
    private const int Mob = 91;
    private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly Heard heard = new();

    /// <summary>
    /// The raid's sector, wave and monster are put into the process-wide managers before the battle
    /// is built, and Dispose takes them out again.
    /// </summary>
    public RaidLoadingHoldTests()
    {
        MobDataManager.Instance.LoadInEditor(
            new MobData
            {
                id = Mob,
                hp = 100,
                level = 1,
            }
        );
        MapSpawnGroupDataManager.Instance.LoadInEditor(
            new MapSpawnGroupData
            {
                id = Wave,
                sector_clear_bool = true,
                mob_spawn_group = [new SpawnData(Mob, 0, Vector3.Zero, Vector3.Zero)],
            }
        );
        MapSectorDataManager.Instance.LoadInEditor(new MapSectorData { id = Sector, spawn_group = [Wave] });
    }

    [Fact]
    public void ASpawnAndADeathWhileAMemberLoadsComeToItInOrderOnceItHasLoaded()
    {
        var database = new Database(
            folder: null,
            [
                .. new Accounts().Schema,
                .. new Heroes().Schema,
                RaidClears.Schema,
                RaidMatches.Schema,
                .. EntryLedger.Schema,
            ]
        );
        var setup = new ServerSetup(
            new ServerOptions { Clock = new ManualClock(Start) },
            database,
            new ServerLog(null)
        );
        var raid = new RaidData
        {
            id = 100,
            chapter_sector_group = [Sector],
            clear_time = 600,
        };
        var battle = new RaidBattle(setup, new RaidRoom(1, raid, isSecret: false), match: 1);
        var room = new BattleRoom(
            new RoomSetup(
                1,
                RoomBundleKinds.Pvp,
                Protocol.REQUEST_RAID_HERO_SKILL_USE,
                new RoomBounds(-50, -50, 50, 50),
                TimeSpan.FromMinutes(10)
            ),
            battle,
            heard,
            Start
        );
        var loaded = RaidHeroes.Hero(1);
        var late = RaidHeroes.Hero(2);
        battle.Begin(room, [loaded, late]);
        room.Loaded(loaded);
        // Both heroes load first so that the count can start; the flag is then taken back by hand
        // to put the second one in the loading state at the moment the wave comes.
        room.Loaded(late);

        // The count runs; the wave comes as the fight begins, while the second member has not finished loading yet.
        late.HasLoaded = false;
        room.Advance(Start + TimeSpan.FromSeconds(4));
        var monster = room.Fighters.Single(fighter => fighter.Monster is not null);
        // The death is reported directly, without a fight, while the second hero is still loading.
        // The short step after it lets the room go on before the messages are checked.
        battle.Died(room, monster, loaded, room.Now);
        room.Advance(Start + TimeSpan.FromSeconds(4.1));
        // The loaded hero did hear the spawn, so its absence for the other is a message held back
        // and not one that was never sent.
        Assert.Contains(Protocol.NOTI_SpawnMonster.Key, heard.KeysTo(loaded));
        Assert.DoesNotContain(Protocol.NOTI_SpawnMonster.Key, heard.KeysTo(late));
        Assert.DoesNotContain(Protocol.NOTI_RaidDead.Key, heard.KeysTo(late));

        // Setting the flag alone sends nothing; Replay hands over what was held.
        late.HasLoaded = true;
        battle.Replay(late);

        // The keys stand as literals because a pattern takes only constants. The filter leaves out
        // other messages and inner field names, so only the order of these two counts.
        var told = heard.KeysTo(late).Where(key => key is "549" or "535").ToList();
        Assert.Equal([Protocol.NOTI_SpawnMonster.Key, Protocol.NOTI_RaidDead.Key], told);
        // What was held is given out once: after another Replay the list is the same, with no
        // second spawn or death.
        battle.Replay(late);
        Assert.Equal(told, heard.KeysTo(late).Where(key => key is "549" or "535"));
    }

    public void Dispose()
    {
        MobDataManager.Instance.ClearData();
        MapSpawnGroupDataManager.Instance.ClearData();
        MapSectorDataManager.Instance.ClearData();
    }

    /// <summary>What each member was sent, bundles opened, in order.</summary>
    private sealed class Heard : IRoomSink
    {
        private readonly List<(Fighter To, string Key)> sent = [];

        /// <summary>
        /// Notes the message's own key and then its top-level keys, since a bundle carries the
        /// commands within it as keys. A plain message therefore adds its field names too, which
        /// readers of the list must filter out.
        /// </summary>
        public void SendKey(Fighter to, string command, WireObject message)
        {
            sent.Add((to, command));
            foreach (var inner in message.GetKeys())
                sent.Add((to, inner));
        }

        public List<string> KeysTo(Fighter fighter) =>
            [.. sent.Where(entry => entry.To == fighter).Select(entry => entry.Key)];
    }
}
