using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>
/// The rooms of every mode attacked as a hostile client would, on a server whose clock moves only when told: a hero
/// seeking a duel from a team room and a team room from the duel's queue, a team match and a scuffle that their player
/// never loads, a hero of a class that the game does not offer, and a flood of commands whose handler fails. Each must be refused,
/// settled or sent away with nothing paid.
/// </summary>
internal static partial class RoomAttacks
{
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const int TeamGame = (int)ePVP_MODE_TYPE.TEAM_GAME;
    private const int FaultFlood = 2000;
    private const long MostFloodLog = 100_000;
    private const int ScuffleLevel = 25;
    private const int StreakBefore = 4;

    private static readonly TimeSpan BotWait = TimeSpan.FromSeconds(3.1);
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(30.1);
    private static readonly TimeSpan ScuffleGathering = TimeSpan.FromSeconds(10.1);

    /// <summary>The clock of the server under attack.</summary>
    public static ServerClock Clock { get; set; } = null!;

    /// <summary>The data folder of the server under attack, whose log the flood must leave small.</summary>
    public static string Folder { get; set; } = "";

    public static List<AttackRun.Attack> All() =>
        [
            new(
                "a duel sought from a team room, and a team room from the duel's queue",
                "",
                (_, victim) => TwoPlaces(victim)
            ),
            new(
                "a scuffle, the duel, the gathering field and a raid room sought from each other and from a duel",
                "",
                (_, victim) => EveryOtherPlace(victim)
            ),
            new("a team match never loaded", "settled as Escaped", (_, victim) => TeamNeverLoads(victim)),
            new("a scuffle never loaded", "", (_, victim) => ScuffleNeverLoads(victim)),
            new(
                "a scuffle's result asked for from the next one's gathering",
                "",
                (_, victim) => StaleScuffleResult(victim)
            ),
            new("a hero of a class the game does not offer", "", (_, victim) => UnofferedClass(victim)),
            new("a flood of wrong-typed commands", "its session ends", (server, _) => FaultsFlood(server)),
        ];

    /// <summary>
    /// A hero in the duel's queue asks for a team room and a scuffle, and one in a team room asks for a duel: each is
    /// refused, and no pairing comes for the place refused.
    /// </summary>
    private static void TwoPlaces(Visitor raider)
    {
        raider.Forget();
        if (raider.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Ranked }) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("the duel's search was refused");

        var fromQueue = raider.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate);
        raider.CodeOf(Protocol.REQUEST_PVP1_MATCHAING_CANCEL);
        if (fromQueue == ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("a hero in the duel's queue made a team room");

        if (raider.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("a team room could not be made");

        var fromRoom = raider.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Ranked });
        Wait(BotWait);
        var paired = raider.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Count;
        LeaveTeamRoom(raider);
        if (fromRoom == ResultCode.SUCCESS.Key || paired > 0)
            throw new InvalidOperationException($"a hero in a team room was queued for a duel ({paired} pairings)");
    }

    /// <summary>
    /// A team match whose player, on a winning streak, never joins nor loads: at the loading limit a loss that ends its
    /// streak.
    /// </summary>
    private static void TeamNeverLoads(Visitor raider)
    {
        SetTeamStreak(raider.Hero, StreakBefore);
        var (streak, losses) = Standing(raider);
        if (streak != StreakBefore)
            throw new InvalidOperationException($"the team record read a streak of {streak}, not {StreakBefore}");

        if (raider.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException("a team room could not be made");

        raider.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 1 });
        raider.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 2 });
        raider.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, new() { ["1"] = true });
        Wait(BotWait);
        if (raider.Received(Protocol.NOTI_PvP3_MatchingResult).LastOrDefault()?.ContainsKey("5") != true)
            throw new InvalidOperationException("the ready team room met no team");

        Wait(LoadingLimit);
        if (Standing(raider) != (0, losses + 1))
            throw new InvalidOperationException("a team match never loaded was not settled as a loss");
    }

    /// <summary>
    /// A scuffle whose ticket the match took and that its player never enters: at the loading limit a loss, kept, that
    /// pays no points. The hero is raised to the scuffle's level for it, and put back.
    /// </summary>
    private static void ScuffleNeverLoads(Visitor raider)
    {
        var points = raider.Ask(Protocol.REQ_ScufflesRecords)?.GetInt("1") ?? -1;
        var losses = ScuffleLosses(raider);
        SetLevel(raider.Hero, ScuffleLevel);
        try
        {
            if (raider.CodeOf(Protocol.REQ_ScufflesPropose) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the scuffle's proposal was refused");

            Wait(ScuffleGathering);
            if (raider.Received(Protocol.NOTI_ScufflesStart).Count == 0)
                throw new InvalidOperationException("the proposal began no match");

            Wait(LoadingLimit);
        }
        finally
        {
            SetLevel(raider.Hero, 1);
        }

        var after = raider.Ask(Protocol.REQ_ScufflesRecords)?.GetInt("1") ?? -1;
        if (after != points || ScuffleLosses(raider) != losses + 1)
            throw new InvalidOperationException($"a scuffle never loaded took the points from {points} to {after}");
    }

    /// <summary>Gives the hero a team record with a winning streak, keeping what else it holds.</summary>
    private static void SetTeamStreak(int hero, int streak) =>
        EconomyAttacks.Write(data =>
            data.Execute(
                $"""
                INSERT INTO {TeamStandings.Table} (hero, week_start, streak) VALUES ($hero, 0, $streak)
                ON CONFLICT (hero) DO UPDATE SET streak = $streak
                """,
                ("$hero", hero),
                ("$streak", streak)
            )
        );

    private static long ScuffleLosses(Visitor raider) =>
        EconomyAttacks.Count($"SELECT COUNT(*) FROM scuffle_results WHERE hero = {raider.Hero} AND won = 0");

    private static void SetLevel(int hero, int level) =>
        EconomyAttacks.Write(data =>
            data.Execute("UPDATE heroes SET level = $level WHERE id = $hero", ("$level", level), ("$hero", hero))
        );

    /// <summary>The four classes of the merchant's line that the character screen never offers have no skills.</summary>
    private static void UnofferedClass(Visitor raider)
    {
        eREQUIREMENT_CLASS[] unoffered =
        [
            eREQUIREMENT_CLASS.MERCHANT,
            eREQUIREMENT_CLASS.BLACKSMITH,
            eREQUIREMENT_CLASS.WHITESMITH,
            eREQUIREMENT_CLASS.CREATOR,
        ];
        foreach (var heroClass in unoffered)
        {
            var made = new WireObject
            {
                ["1"] = $"Raider{(int)heroClass}",
                ["2"] = (int)heroClass,
                ["3"] = 1,
            };
            if (raider.CodeOf(Protocol.CREATE_CHARACTER, made) == ResultCode.SUCCESS.Key)
                throw new InvalidOperationException($"a hero of the class {heroClass} was made");
        }
    }

    /// <summary>
    /// Two thousand requests at once whose number is text: a few traces and a count go to the log, which grows by less
    /// than a hundred kilobytes, and the flooder is sent away.
    /// </summary>
    private static void FaultsFlood(ServerAddress server)
    {
        var log = Path.Combine(Folder, ServerProgram.LogFileName);
        var before = new FileInfo(log).Length;
        using var flooder = Visitor.Enter(server, "fault-flooder");
        for (var sent = 0; sent < FaultFlood; sent++)
            flooder.Client.Send(Protocol.REQUEST_PVP1_MATCHAING.Key, new WireObject { ["1"] = "ranked" });

        flooder.Pump();
        var grown = new FileInfo(log).Length - before;
        Console.WriteLine($"  the flood of {FaultFlood} wrong-typed commands wrote {grown} bytes to the log");
        if (grown > MostFloodLog)
            throw new InvalidOperationException($"the flood wrote {grown} bytes to the log");

        if (!flooder.IsLost)
            throw new InvalidOperationException("the flooder was not sent away");
    }

    private static void LeaveTeamRoom(Visitor raider)
    {
        raider.Client.Send(Protocol.REQUSET_PvP3_WaitingRoomExit.Key, new WireObject());
        raider.Received(Protocol.REQUSET_PvP3_WaitingRoomExit);
    }

    private static void Wait(TimeSpan span) => Clock.JumpTo(Clock.Now + span);

    /// <summary>The hero's team-game streak and losses as its standing tells them.</summary>
    private static (int Streak, int Losses) Standing(Visitor raider)
    {
        var standing = raider.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = TeamGame })?.GetSFSObject("2");
        return (standing?.GetInt("4") ?? -1, standing?.GetInt("2") ?? -1);
    }
}
