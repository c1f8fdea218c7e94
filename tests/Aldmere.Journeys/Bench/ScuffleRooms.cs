using System.Diagnostics;
using Aldmere.LocalServer;
using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// What scuffles cost the server, measured on the built server in a process of its own: one connected player of the
/// scuffle's level at a time proposes, and once the gathering time is out the server fills the room with seven
/// computer heroes; each player enters, loads and swings its combo round about it as a client does, while the server
/// runs the computer heroes' minds and the rooms' hits, deaths and bundles. The players already in play go on playing
/// while the next gathers. The processor time that the server's own work takes, without the runtime's compiler, is set
/// against the time played.
/// </summary>
internal static class ScuffleRooms
{
    private const int Scuffles = 5;
    private const int Level = 25;

    private static readonly TimeSpan Played = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CountWait = TimeSpan.FromSeconds(3.5);
    private static readonly TimeSpan GatherLimit = ScuffleQueue.GatherTime + TimeSpan.FromSeconds(3);

    public static IEnumerable<(string, double)> Measure()
    {
        using var data = new TempFolder();
        using var server = RunningServer.Start(data.Path);
        List<Scuffler> scufflers = [];
        try
        {
            for (var number = 0; number < Scuffles; number++)
            {
                var scuffler = new Scuffler(server.Address, data.Path, number);
                scuffler.Propose();
                var gathering = Stopwatch.StartNew();
                while (!scuffler.IsGathered && gathering.Elapsed < GatherLimit)
                {
                    BenchRounds.Play(scufflers, BenchRounds.Tick);
                    scuffler.Pump();
                }

                scuffler.Enter();
                scufflers.Add(scuffler);
            }

            Thread.Sleep(CountWait);
            BenchRounds.Play(scufflers, Warming);
            var work = server.WorkTime();
            work.Start();
            var clock = Stopwatch.StartNew();
            BenchRounds.Play(scufflers, Played);
            var spent = work.Spent();
            var elapsed = clock.Elapsed;
            if (scufflers.Count(scuffler => scuffler.IsFighting) < scufflers.Count / 2)
                throw new JourneyFailure("Fewer than half the scufflers saw blows land in their rooms.");

            return [("scuffle_core_share", spent / elapsed)];
        }
        finally
        {
            scufflers.ForEach(scuffler => scuffler.Dispose());
        }
    }

    /// <summary>One player of a bench scuffle: it stands at its place and swings its combo round about it.</summary>
    private sealed class Scuffler : IBenchPlayer, IDisposable
    {
        private readonly TownPlayer player;
        private readonly ComboRound combo;
        private int strikes;

        public Scuffler(ServerAddress server, string dataFolder, int number)
        {
            Name = $"Scuffler{number:000}";
            combo = new ComboRound(number, Protocol.REQUEST_SCUFFLES_SKILL_USE);
            player = new TownPlayer(server, $"bench-scuffler-{number}");
            var hero = player.EnterTown(Name);
            BesideTheServer.SetLevel(dataFolder, hero, Level);
        }

        public string Name { get; }

        public bool IsGathered =>
            player.Raw.Messages.Exists(message => message.Command == Protocol.NOTI_ScufflesStart.Key);

        public bool IsFighting => strikes > 0;

        public void Propose() => Check(player.CodeOf(Protocol.REQ_ScufflesPropose), "its proposal");

        public void Pump() => player.Raw.Pump();

        /// <summary>Enters the room it was gathered into, and ends its loading.</summary>
        public void Enter()
        {
            var start =
                player.Received(Protocol.NOTI_ScufflesStart).LastOrDefault()
                ?? throw new JourneyFailure($"{Name} was gathered into no scuffle");
            Check(
                player.CodeOf(Protocol.REQ_ScufflesRoomEntrance, new() { ["1"] = start.GetInt("1") }),
                "its entrance"
            );
            Check(player.CodeOf(Protocol.REQUEST_SCUFFLES_ENDLOADING), "its loading");
            player.Raw.Messages.Clear();
        }

        public void Act(int tick) => combo.Act(tick, player.Raw);

        public void TakeIn()
        {
            player.Raw.Client.ProcessEvents();
            strikes += player
                .Raw.Messages.Where(message => message.Command == Protocol.NOTI_Scuffles_RoomHitBoxes.Key)
                .Sum(message => DuelRooms.LandedIn(message.Values));
            player.Raw.Messages.Clear();
        }

        public void Dispose() => player.Dispose();

        private void Check(int code, string what)
        {
            if (code != ResultCode.SUCCESS.Key)
                throw new JourneyFailure($"{Name} was refused {what}: {code}");
        }
    }
}
