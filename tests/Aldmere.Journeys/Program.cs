using System.Globalization;
using Aldmere.Services;

namespace Aldmere.Journeys;

/// <summary>Plays one journey by its name in this process, and tells how it went by its exit code.</summary>
public static class Program
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int UsageError = 2;

    /// <summary>Every journey by its name, as <c>JourneyTests.cs</c> registers them.</summary>
    public static readonly IReadOnlyDictionary<string, JourneyEntry> All = JourneyEntry.All();

    /// <summary>The journeys of second and third players, which a host's journey starts and steps.</summary>
    private static readonly IReadOnlyDictionary<string, GuestScript> Guests = new Dictionary<string, GuestScript>
    {
        [TwoPlayersJourney.GuestJourney] = TwoPlayersJourney.Guest,
        [ResidentsJourney.GuestJourney] = ResidentsJourney.Guest,
        [FriendsAndGuildJourney.GuestJourney] = FriendsAndGuildJourney.Guest,
        [GuildDungeonJourney.GuestJourney] = GuildDungeonJourney.Guest,
        [LockstepFrames.IdleGuest] = LockstepFrames.Idle,
        [PvpDuelJourney.GuestJourney] = PvpDuelJourney.Guest,
        [RaidJourney.GuestJourney] = RaidJourney.Guest,
        [GatheringFieldJourney.GuestJourney] = GatheringFieldJourney.Guest,
        [GuildWarJourney.GuestJourney] = GuildWarJourney.Guest,
        [PvpTeamJourney.GuestJourney] = PvpTeamJourney.Guest,
        [ScuffleJourney.GuestJourney] = ScuffleJourney.Guest,
        [MarketSaleJourney.GuestJourney] = MarketSaleJourney.Guest,
    };

    public static int Main(string[] args)
    {
        if (args is [ParentWatch.Option, .. var watched])
        {
            ParentWatch.Start();
            args = watched;
        }

        if (args is [RunLog.Option, var logFolder, .. var logged])
        {
            using var log = RunLog.Start(logFolder);
            return Run(logged);
        }

        return Run(args);
    }

    private static int Run(string[] args)
    {
        if (args is [BareWindow.Command])
            return BareWindow.Run();

        if (args is [GameBench.Command, .. var areas])
            return GameBench.Run(areas);

        if (
            args is [PeerPlayer.Command, var guest, var address, var logFolder]
            && Guests.TryGetValue(guest, out var script)
        )
            return PlayAgainst(guest, address, logFolder, script);

        if (args is [Monkey.Command, ..])
            return Monkey.Run(args);

        if (args is [KillRun.Command, ..])
            return KillRun.Run(args);

        if (args is [AttackRun.Command, ..])
            return AttackRun.Run(args);

        if (args is [KillRound.Command, ..])
            return KillRound.Run(args);

        if (args is [SignalledRun.Command, var signal])
            return SignalledRun.Run(signal);

        if (args is [HangRun.Command, var how])
            return HangRun.Run(how);

        if (!TryRead(args, out var name, out var latency) || !All.TryGetValue(name, out var entry))
        {
            Console.Error.WriteLine($"Name one journey: {string.Join(", ", All.Keys)}; --latency MS may follow.");
            return UsageError;
        }

        try
        {
            using var journey = new Journey(name)
            {
                AddedLatency = latency,
                IsPictured = entry.IsPictured,
                WindowSize = entry.WindowSize ?? JourneyOptions.WindowSize,
            };
            entry.PlayIn(journey);
            journey.Finish();
            Console.WriteLine($"{name} passed.");
            return Passed;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Failed;
        }
    }

    /// <summary>A journey's name, and the milliseconds of game time by which every message is to come late.</summary>
    private static bool TryRead(string[] args, out string name, out TimeSpan latency)
    {
        (name, latency) = ("", TimeSpan.Zero);
        switch (args)
        {
            case [var only]:
                name = only;
                return true;
            case [var named, "--latency", var milliseconds]
                when int.TryParse(milliseconds, CultureInfo.InvariantCulture, out var late) && late >= 0:
                (name, latency) = (named, TimeSpan.FromMilliseconds(late));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Plays a second player's journey, in lockstep with the host's, against the host's server, writing its log as it
    /// goes into the folder that the host keeps.
    /// </summary>
    private static int PlayAgainst(string name, string address, string logFolder, GuestScript script)
    {
        if (ServerAddress.Parse(address) is not { } server)
        {
            Console.Error.WriteLine($"\"{address}\" is no server address.");
            return UsageError;
        }

        using var log = RunLog.Start(logFolder);
        EngineLog.Info($"The second player's journey {name} plays against the server at {address}.");
        try
        {
            // A second player's steps reach the same picture checks as a first's, as on the way to a new hero.
            using var journey = new Journey(name, server) { IsPictured = true };
            new GuestOrders(Console.In, Console.Out, script).Run(journey);
            journey.Finish();
            return Passed;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Failed;
        }
    }
}
