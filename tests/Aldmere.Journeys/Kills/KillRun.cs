using System.Globalization;
using Aldmere.Services;

namespace Aldmere.Journeys;

/// <summary>
/// Kills the game or its server at a random moment of play, again and again, on one profile and one server. Each
/// next launch must reach the town, with all that the server had confirmed, and nothing paid twice: when nothing
/// but movement and pings was under way at the kill, the hero is joined exactly as the server last confirmed it. Each
/// life moves the server's clock itself, a frame before each of its frames, so the server's time moves at least as far
/// as the game's at any pace of the machine; the run checks that of every life, and says the game's pace against real
/// time. Then it kills the server during a guild war's waiting and its fight, and checks the war after.
/// </summary>
internal static class KillRun
{
    public const string Command = "kills";

    private const double ShortestLife = 1;
    private const double LongestLife = 25;
    private static readonly TimeSpan LaunchLimit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan AfterServerKill = TimeSpan.FromSeconds(1);

    /// <summary>Commands that change nothing that the server keeps.</summary>
    private static readonly HashSet<string> Harmless =
    [
        Protocol.REQUEST_PING.Key,
        Protocol.SEND_UDP_PING.Key,
        Protocol.REQUEST_LOBBY_ROOM_TRANSFORM.Key,
    ];

    public static int Run(string[] arguments)
    {
        if (!TryRead(arguments, out var times, out var seed))
        {
            Console.Error.WriteLine("kills --times N --seed N");
            return Program.UsageError;
        }

        try
        {
            var figures = Play(times, seed);
            Console.WriteLine(figures);
            return Program.Passed;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            Console.Error.WriteLine($"It plays again with: ./dev kills --times {times} --seed {seed}");
            return Program.Failed;
        }
    }

    private static string Play(int times, int seed)
    {
        using var folder = new TempFolder();
        using var server = new ServerProcess(Path.Combine(folder.Path, "server"));
        var profile = Path.Combine(folder.Path, "profile");
        var random = new Random(seed);
        var tally = new KillTally();
        try
        {
            KillAgainAndAgain(times, random, server, profile, tally);
            WarKills.Play(server, tally);
        }
        catch (JourneyFailure failure)
        {
            throw new JourneyFailure($"{failure.Message}\nbefore that:\n{tally}");
        }

        return tally.ToString();
    }

    private static void KillAgainAndAgain(
        int times,
        Random random,
        ServerProcess server,
        string profile,
        KillTally tally
    )
    {
        (Ledger? Confirmed, IReadOnlyList<string> Unconfirmed) last = (null, []);
        for (var round = 1; round <= times; round++)
        {
            var serverStart = server.Clock!.Now;
            using var life = new GameLife(profile, server.Address, server.HandOverClock(), isNew: round == 1);
            var joined = life.WaitForTown(LaunchLimit, round);
            var (townServer, townPlayed) = life.Clocks;
            tally.CheckClocks(round, "by the town", (townServer ?? serverStart) - serverStart, townPlayed.Game);
            tally.Check(round, last.Confirmed, last.Unconfirmed.Where(key => !Harmless.Contains(key)).ToList(), joined);
            Thread.Sleep(TimeSpan.FromSeconds(ShortestLife + (random.NextDouble() * (LongestLife - ShortestLife))));
            if (life.Failure is { } failure)
                throw new JourneyFailure($"life {round} ended by itself:\n{failure}");

            if (random.Next(2) == 0)
            {
                // The game plays on against the dead server until it is killed: what it played before is what counts.
                var (killServer, killPlayed) = life.Clocks;
                server.Kill();
                Thread.Sleep(AfterServerKill);
                last = life.Kill();
                var leftAt = life.Clocks.ServerTime ?? serverStart;
                server.TakeBackClock(leftAt);
                server.Restart();
                tally.ServerKills++;
                var serverMoved = (killServer ?? serverStart) - serverStart;
                tally.CheckClocks(round, "by the server's kill", serverMoved, killPlayed.Game);
            }
            else
            {
                last = life.Kill();
                server.TakeBackClock(life.Clocks.ServerTime ?? serverStart);
                tally.ClientKills++;
                tally.CheckClocks(round, "by its end", server.Clock!.Now - serverStart, life.Clocks.Played.Game);
            }

            tally.CountPace(life.Clocks.Played);
        }
    }

    private static bool TryRead(string[] arguments, out int times, out int seed)
    {
        (times, seed) = (0, 0);
        return arguments is [_, "--times", var timesText, "--seed", var seedText]
            && int.TryParse(timesText, CultureInfo.InvariantCulture, out times)
            && int.TryParse(seedText, CultureInfo.InvariantCulture, out seed)
            && times > 0;
    }
}

/// <summary>What a kill run saw: the kills of each kind, and the launches that matched the server exactly.</summary>
internal sealed class KillTally
{
    public int ClientKills { get; set; }

    public int ServerKills { get; set; }

    /// <summary>The kills of the server while a guild war waited to open, its room open, and while it was fought.</summary>
    public int WarWaitingKills { get; set; }

    public int WarFightKills { get; set; }

    private int exactJoins;
    private int joinsAfterAChange;
    private int livesTimed;
    private LifePlay allPlayed;
    private double slowestPace = double.PositiveInfinity;
    private double fastestPace;

    public void Check(int round, Ledger? confirmed, List<string> unconfirmed, Ledger joined)
    {
        if (confirmed is null)
            return;

        if (!confirmed.IsKeptIn(joined))
            throw new JourneyFailure($"life {round} joined with {joined}, which has lost some of {confirmed}");

        if (joined == confirmed)
        {
            exactJoins++;
            return;
        }

        if (unconfirmed.Count == 0)
            throw new JourneyFailure(
                $"life {round} joined with {joined}, though the server had confirmed {confirmed} and nothing more was sent"
            );

        joinsAfterAChange++;
    }

    /// <summary>
    /// Checks that the server's clock had moved at least as far since a life began as the game time that it had
    /// played against the server by that moment.
    /// </summary>
    public void CheckClocks(int round, string moment, TimeSpan serverMoved, TimeSpan gamePlayed)
    {
        if (serverMoved < gamePlayed)
            throw new JourneyFailure(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"life {round} had played {gamePlayed.TotalSeconds:0.###} s of game time {moment}, and its "
                        + $"server's clock had moved only {serverMoved.TotalSeconds:0.###} s: the game outran its server"
                )
            );
    }

    /// <summary>Counts a life whose clocks were checked, and its game's pace against real time.</summary>
    public void CountPace(LifePlay played)
    {
        livesTimed++;
        allPlayed = new(allPlayed.Game + played.Game, allPlayed.Real + played.Real);
        var pace = Pace(played);
        slowestPace = Math.Min(slowestPace, pace);
        fastestPace = Math.Max(fastestPace, pace);
    }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"kills.client {ClientKills}\nkills.server {ServerKills}\nkills.exact_joins {exactJoins}\n"
                + $"kills.joins_after_unconfirmed_change {joinsAfterAChange}\n"
                + $"kills.guild_war_waiting {WarWaitingKills}\nkills.guild_war_fight {WarFightKills}\n"
                + $"kills.lives_timed {livesTimed}\nkills.game_pace {Pace(allPlayed):0.0}\n"
                + $"kills.game_pace_slowest_life {(livesTimed > 0 ? slowestPace : 0):0.0}\n"
                + $"kills.game_pace_fastest_life {fastestPace:0.0}"
        );

    /// <summary>Game seconds played a real second.</summary>
    private static double Pace(LifePlay played) => played.Real > TimeSpan.Zero ? played.Game / played.Real : 0;
}
