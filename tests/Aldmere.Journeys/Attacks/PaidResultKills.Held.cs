using System.Diagnostics;
using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// A team game and a scuffle of two people that end, at their clocks, while this program holds the server's database
// with an exclusive transaction, as a backup would: nobody is told a result while the file is held, and once it is free
// each person is told once, and paid once, within a few seconds of the server's clock.
internal static partial class PaidResultKills
{
    private const string HeldLine = "waits: another program holds the database";

    /// <summary>How long past a match's clock the hold lasts, so that its end and its first tries meet the file held.</summary>
    private static readonly TimeSpan PastTheClock = TimeSpan.FromSeconds(10);

    /// <summary>A step of the clock once the file is free: past the held writes' next look.</summary>
    private static readonly TimeSpan Look = TimeSpan.FromSeconds(1.1);

    private const int MostLooks = 10;

    public static List<AttackRun.Attack> Held() =>
        [
            .. new[] { Match.TeamGame, Match.Scuffle }.Select(match => new AttackRun.Attack(
                $"a {Named(match)} ending while another program holds the database",
                HeldLine,
                (_, victim) => PlayHeld(match, victim.Hero),
                MakeLeaver
            )),
        ];

    private static void PlayHeld(Match match, int first)
    {
        var kept = new[] { first, leaverHero }.Select(HeroRow.Of).ToList();
        try
        {
            PlayHeldEnd(match, first);
        }
        finally
        {
            kept.ForEach(row => row.Restore());
        }
    }

    private static void PlayHeldEnd(Match match, int first)
    {
        if (Server.IsOnRealClock)
            Server.RunOnRealClock(false);

        Prepare(match, first);
        Prepare(match, leaverHero);
        var (told, results) =
            match == Match.TeamGame
                ? (Protocol.RECEIVE_PvP_Result, "pvp_match_heroes")
                : (Protocol.NOTI_ScufflesResult, "scuffle_results");
        // Only the two fighters' rows: a midnight on the way adds the residents' duels of its day to the same table.
        var paidRows = $"SELECT COUNT(*) FROM {results} WHERE hero IN ({first}, {leaverHero})";
        var paidBefore = EconomyAttacks.Count(paidRows);
        using var one = RestartAttacks.InTown(first, Server.Address, VictimDevice);
        using var two = RestartAttacks.InTown(leaverHero, Server.Address, LeaverDevice);
        Visitor[] people = [one, two];
        var length = match == Match.TeamGame ? EnterTeamGame(one, two) : EnterScuffle(one, two);

        var held = Stopwatch.StartNew();
        using (HoldTheFile())
        {
            Wait(length + PastTheClock);
            foreach (var person in people)
            {
                person.Pump();
                if (person.Received(told).Count != 0)
                    throw new InvalidOperationException(
                        $"the {Named(match)}'s result was told while the file was held"
                    );
            }
        }

        var heldFor = held.Elapsed;
        var looks = 0;
        while (looks < MostLooks && !people.All(person => person.Received(told).Count > 0))
        {
            Wait(Look);
            foreach (var person in people)
                person.Pump();

            looks++;
        }

        var counts = people.Select(person => person.Received(told).Count).ToList();
        var paid = EconomyAttacks.Count(paidRows) - paidBefore;
        Console.WriteLine(
            $"  {Named(match)}: held {heldFor.TotalSeconds:0.0} s; told {string.Join(" and ", counts)} times, "
                + $"{paid} results paid, {looks} looks of a second after the file was free"
        );
        if (counts.Any(count => count != 1) || paid != people.Length)
            throw new InvalidOperationException(
                $"the {Named(match)} held over its end told {string.Join(" and ", counts)} results and paid {paid}"
            );
    }

    /// <summary>Both make a waiting room with two computer heroes, are matched, join and load; gives the match's length.</summary>
    private static TimeSpan EnterTeamGame(Visitor one, Visitor two)
    {
        foreach (var person in new[] { one, two })
        {
            Succeed(person, Protocol.REQUEST_PvP3_WaitingRoomCreate, null, "the team's waiting room");
            person.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 1 });
            person.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 2 });
            Succeed(person, Protocol.REQ_PvP3_WaitingRoomReady, new() { ["1"] = true }, "the team's ready mark");
        }

        Wait(Tick);
        foreach (var person in new[] { one, two })
        {
            var matched = TeamMatchOf(person);
            var join = new WireObject
            {
                ["1"] = matched.GetInt("1"),
                ["2"] = matched.GetUtfString("5") ?? "",
                ["3"] = matched.GetInt("2"),
                ["4"] = (int)ePVP_MODE_TYPE.TEAM_GAME,
            };
            Succeed(person, Protocol.REQUEST_PVP1_ROOM_JOIN, join, "the room's join");
            person.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        }

        return CountDown + TimeSpan.FromMilliseconds(RowOf(ePVP_MODE_TYPE.TEAM_GAME).playtime * 10);
    }

    /// <summary>Both are gathered into one scuffle, enter and load; gives the match's length.</summary>
    private static TimeSpan EnterScuffle(Visitor one, Visitor two)
    {
        foreach (var seeker in new[] { one, two })
            Succeed(seeker, Protocol.REQ_ScufflesPropose, null, "the scuffle's proposal");

        Wait(Gathering);
        foreach (var person in new[] { one, two })
        {
            var start =
                person.Received(Protocol.NOTI_ScufflesStart).LastOrDefault()
                ?? throw new InvalidOperationException("the scuffle's proposal began no match");
            Succeed(person, Protocol.REQ_ScufflesRoomEntrance, new() { ["1"] = start.GetInt("1") }, "the entrance");
            Succeed(person, Protocol.REQUEST_SCUFFLES_ENDLOADING, null, "the scuffle's loading");
        }

        return CountDown + TimeSpan.FromSeconds(Math.Max(1, Scuffles.Row!.play_time));
    }

    /// <summary>Holds the server's database as another program would, with a write that bars reading too, until disposed.</summary>
    private static SqliteConnection HoldTheFile()
    {
        var connection = new SqliteConnection($"Data Source={Server.DataFile};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "BEGIN EXCLUSIVE";
        command.ExecuteNonQuery();
        return connection;
    }
}
