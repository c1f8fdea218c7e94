using System.Diagnostics;
using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// What scuffles cost the server, measured on the built server in a process of its own: ten gatherings of eight
/// connected players of the scuffle's level propose, enter their rooms, load and fight every one for itself, swinging
/// their combos round about them as clients do, while the server runs the rooms' hits, deaths and bundles. The
/// processor time that the server's own work takes, without the runtime's compiler, is set against the time played.
/// </summary>
internal static class ScuffleRooms
{
    private const int Scuffles = 10;
    private const int Fighters = 8;
    private const int Level = 25;

    private static readonly TimeSpan Played = TimeSpan.FromSeconds(6);
    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan CountWait = TimeSpan.FromSeconds(3.5);
    private static readonly TimeSpan GatherLimit = TimeSpan.FromSeconds(5);

    public static IEnumerable<(string, double)> Measure()
    {
        using var data = new TempFolder();
        using var server = RunningServer.Start(data.Path);
        List<Scuffler> scufflers = [];
        try
        {
            for (var number = 0; number < Scuffles * Fighters; number++)
                scufflers.Add(new Scuffler(server.Address, data.Path, number));

            scufflers.ForEach(scuffler => scuffler.Propose());
            var gathering = Stopwatch.StartNew();
            while (scufflers.Exists(scuffler => !scuffler.IsGathered) && gathering.Elapsed < GatherLimit)
            {
                Thread.Sleep(BenchRounds.Tick);
                scufflers.ForEach(scuffler => scuffler.Pump());
            }

            scufflers.ForEach(scuffler => scuffler.Enter());
            Thread.Sleep(CountWait);
            BenchRounds.Play(scufflers, Warming);
            var work = server.WorkTime();
            work.Start();
            var clock = Stopwatch.StartNew();
            BenchRounds.Play(scufflers, Played);
            var spent = work.Spent();
            var elapsed = clock.Elapsed;
            if (scufflers.Count(scuffler => scuffler.IsFighting) < scufflers.Count / 2)
                throw new JourneyFailure("Fewer than half the scufflers saw blows in their rooms.");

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
            strikes += player.Raw.Messages.Count(message => message.Command == Protocol.NOTI_Scuffles_RoomHitBoxes.Key);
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
