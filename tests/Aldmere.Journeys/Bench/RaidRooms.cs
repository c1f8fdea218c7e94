using System.Diagnostics;
using Aldmere.LocalServer.Tests;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// What raids cost the server, measured on the built server in a process of its own: parties of two connected
/// players make a room of the first raid, ready, set out, load and fight its first sector's monsters over the wire,
/// striking as clients do, while the server runs the monsters' minds, their hits and the rooms' bundles; beside them,
/// players in knights' raids report their blows' hits on the boss at the blows' pace, which the server judges. The
/// processor time that the server's own work takes, without the runtime's compiling of its hot methods, is set against
/// the time played.
/// </summary>
internal static class RaidRooms
{
    private const int Parties = 10;
    private const int Knights = 10;
    private const int Raid = 100;
    private const int Level = 20;
    private const int Episode = 1001;
    private const int ChaptersOfEpisode = 10;

    private static readonly TimeSpan Played = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan CountWait = TimeSpan.FromSeconds(3.5);

    public static IEnumerable<(string, double)> Measure()
    {
        using var data = new TempFolder();
        using var server = RunningServer.Start(data.Path);
        List<Raider> raiders = [];
        List<KnightsRaider> knights = [];
        try
        {
            for (var party = 0; party < Parties; party++)
            {
                var master = new Raider(server.Address, data.Path, party * 2);
                var guest = new Raider(server.Address, data.Path, (party * 2) + 1);
                raiders.Add(master);
                raiders.Add(guest);
                var room = master.Make();
                guest.Enter(room);
                master.Start();
            }

            for (var number = 0; number < Knights; number++)
                knights.Add(new KnightsRaider(server.Address, data.Path, number));

            raiders.ForEach(raider => raider.EndLoading());
            knights.ForEach(knight => knight.SetOut());
            Thread.Sleep(CountWait);
            List<IBenchPlayer> players = [.. raiders, .. knights];
            BenchRounds.Play(players, Warming);
            var work = server.WorkTime();
            work.Start();
            var clock = Stopwatch.StartNew();
            BenchRounds.Play(players, Played);
            var spent = work.Spent();
            var elapsed = clock.Elapsed;
            if (raiders.Find(raider => !raider.IsFighting) is { } idle)
                throw new JourneyFailure($"{idle.Name} did not fight: {idle.Said}");

            if (knights.Find(knight => !knight.IsFighting) is { } unjudged)
                throw new JourneyFailure($"{unjudged.Name} landed no hit on its boss: {unjudged.Said}");

            return [("raid_core_share", spent / elapsed)];
        }
        finally
        {
            raiders.ForEach(raider => raider.Dispose());
            knights.ForEach(knight => knight.Dispose());
        }
    }

    /// <summary>One player of a bench party: it stands at its raid's entrance and swings its combo round about it.</summary>
    private sealed class Raider : IBenchPlayer, IDisposable
    {
        private readonly TownPlayer player;
        private readonly ComboRound combo;
        private int spawns;
        private int strikes;

        public Raider(ServerAddress server, string dataFolder, int number)
        {
            Name = $"Raider{number:000}";
            combo = new ComboRound(number, Protocol.REQUEST_RAID_HERO_SKILL_USE);
            player = new TownPlayer(server, $"bench-raider-{number}");
            var hero = player.EnterTown(Name);
            ReadyForRaids(dataFolder, hero);
        }

        public string Name { get; }

        public bool IsFighting => spawns > 0 && strikes > 0;

        public string Said => $"{spawns} monsters spawned, {strikes} bundles of blows";

        public int Make()
        {
            var made = new WireObject
            {
                ["1"] = Raid,
                ["2"] = true,
                ["3"] = false,
                ["4"] = 0,
            };
            Check(player.CodeOf(Protocol.REQ_RaidMakeRoom, made), "its room");
            return player.Received(Protocol.RES_RaidEnterRoom).Last().GetInt("2");
        }

        public void Enter(int room)
        {
            Check(player.CodeOf(Protocol.REQ_RaidEnterRoom, new() { ["1"] = room, ["2"] = (long)room }), "the room");
            Check(player.CodeOf(Protocol.REQ_RaidReady), "its ready mark");
        }

        public void Start() => Check(player.CodeOf(Protocol.REQ_RaidStart), "the start");

        public void EndLoading()
        {
            player.Raw.Client.Send(Protocol.REQ_RaidEndLoading.Key, new WireObject());
            player.Raw.Messages.Clear();
        }

        public void Act(int tick) => combo.Act(tick, player.Raw);

        public void TakeIn()
        {
            player.Raw.Client.ProcessEvents();
            foreach (var (command, _) in player.Raw.Messages)
            {
                if (command == Protocol.NOTI_SpawnMonster.Key)
                    spawns++;
                else if (command == Protocol.NOTI_RAID_RoomHitBoxes.Key)
                    strikes++;
            }

            player.Raw.Messages.Clear();
        }

        public void Dispose() => player.Dispose();

        /// <summary>Raises the hero to the raid's level and clears its episode, as a hero who played there would have.</summary>
        private static void ReadyForRaids(string dataFolder, int hero)
        {
            BesideTheServer.SetLevel(dataFolder, hero, Level);
            using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, "server.db")}");
            connection.Open();
            using var cleared = connection.CreateCommand();
            cleared.CommandText = """
                WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < $chapters)
                INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars)
                SELECT $hero, $first + numbers.n, 1, 1, 3 FROM numbers WHERE true
                """;
            cleared.Parameters.AddWithValue("$chapters", ChaptersOfEpisode);
            cleared.Parameters.AddWithValue("$first", Episode * 100);
            cleared.Parameters.AddWithValue("$hero", hero);
            cleared.ExecuteNonQuery();
        }

        private void Check(int code, string what)
        {
            if (code != ResultCode.SUCCESS.Key)
                throw new JourneyFailure($"{Name} was refused {what}: {code}");
        }
    }
}
