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

    /// <summary>What the log says as a start pays a duel's result that a killed server left owed.</summary>
    private const string PaidOwedLine = ", owed when the server stopped, is paid.";

    public static List<AttackRun.Attack> Held() =>
        [
            .. new[] { Match.TeamGame, Match.Scuffle }.Select(match => new AttackRun.Attack(
                $"a {Named(match)} ending while another program holds the database",
                HeldLine,
                (_, victim) => PlayHeld(match, victim.Hero),
                MakeLeaver
            )),
            new(
                "a ranked duel left while another program holds the database, its server killed during the wait",
                PaidOwedLine,
                (_, victim) => KeepingRows(victim.Hero, () => PlayLeftAndKilled(victim.Hero)),
                MakeLeaver
            ),
        ];

    private static void KeepingRows(int first, Action play)
    {
        var kept = new[] { first, leaverHero }.Select(HeroRow.Of).ToList();
        try
        {
            play();
        }
        finally
        {
            kept.ForEach(row => row.Restore());
        }
    }

    /// <summary>
    /// Two people enter a ranked duel; the leaver never ends its loading, and escapes at the loading limit while this
    /// program holds the database; the server is killed by its pid during the wait. However often it starts again, the one who stayed has won
    /// and the leaver escaped, once each, both entries spent, no notice of a voided match, and no match unsettled.
    /// </summary>
    private static void PlayLeftAndKilled(int stayer)
    {
        if (Server.IsOnRealClock)
            Server.RunOnRealClock(false);

        Prepare(Match.Duel, stayer);
        Prepare(Match.Duel, leaverHero);
        var due = new[] { stayer, leaverHero }.Select(hero => Purse(hero) - Price(Match.Duel)).ToList();
        var notices = new[] { stayer, leaverHero }.Select(EntryKills.NoticesOf).ToList();
        var results = new[] { stayer, leaverHero }.Select(DuelResultsOf).ToList();
        using (var staying = RestartAttacks.InTown(stayer, Server.Address, VictimDevice))
        {
            using var leaving = RestartAttacks.InTown(leaverHero, Server.Address, LeaverDevice);
            EnterDuel(stayer, staying, leaving);
            using (HoldTheFile())
            {
                // The leaver never ends its loading: at the loading limit it has escaped, and the other wins.
                for (var looks = 0; looks < MostLooks && !File.Exists(OwedFile); looks++)
                    Wait(LoadingLimit);

                if (!File.Exists(OwedFile))
                    throw new InvalidOperationException("the duel left while the file was held was not kept beside it");

                Server.Kill();
            }
        }

        foreach (var start in new[] { "after the start", "after the start that follows" })
        {
            Server.Restart();
            ExpectLeftDuelPaid(stayer, due[0], notices[0], results[0] + 1, "won", start);
            ExpectLeftDuelPaid(leaverHero, due[1], notices[1], results[1] + 1, "escaped", start);
            ExpectAllSettled(start);
            Server.Kill();
        }

        Server.Restart();
    }

    /// <summary>Past the longest that a room waits for its members to end their loading.</summary>
    private static readonly TimeSpan LoadingLimit = TimeSpan.FromSeconds(31);

    private static string OwedFile => Path.Combine(Path.GetDirectoryName(Server.DataFile)!, OwedDuelResults.FileName);

    /// <summary>Both seek a ranked duel, are paired with each other and join; the one who stays loads.</summary>
    private static void EnterDuel(int stayer, Visitor staying, Visitor leaving)
    {
        foreach (var seeker in new[] { staying, leaving })
            Succeed(seeker, Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Ranked }, "the duel's search");

        Wait(Tick);
        foreach (var person in new[] { staying, leaving })
        {
            person.Pump();
            var matched =
                person.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).LastOrDefault()
                ?? throw new InvalidOperationException("the two people were not paired");
            var join = new WireObject
            {
                ["1"] = matched.GetInt("1"),
                ["2"] = matched.GetUtfString("3") ?? "",
                ["3"] = matched.GetInt("6"),
                ["4"] = Ranked,
            };
            Succeed(person, Protocol.REQUEST_PVP1_ROOM_JOIN, join, "the room's join");
        }

        if (leaving.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT)[^1].GetSFSObject("2")?.GetInt("2") != stayer)
            throw new InvalidOperationException("the leaver was paired with another than the one who stays");

        Succeed(staying, Protocol.REQUEST_PVP1_ROOM_LOADING_END, null, "the room's loading");
    }

    private static long DuelResultsOf(int hero) =>
        EconomyAttacks.Count($"SELECT COUNT(*) FROM pvp_match_heroes WHERE hero = {hero}");

    private static void ExpectLeftDuelPaid(
        int hero,
        EntryPurse due,
        long notices,
        long results,
        string end,
        string when
    )
    {
        Expect(Match.Duel, $"hero {hero}", hero, due, notices, when);
        var count = DuelResultsOf(hero);
        var last = EconomyAttacks.Count(
            $"SELECT CASE WHEN escaped = 1 THEN 2 WHEN won = 1 THEN 1 ELSE 0 END FROM pvp_match_heroes "
                + $"WHERE hero = {hero} ORDER BY match DESC LIMIT 1"
        );
        var told = last switch
        {
            2 => "escaped",
            1 => "won",
            _ => "lost",
        };
        if (count != results || told != end)
            throw new InvalidOperationException(
                $"hero {hero} held {count} results, its last {told}, {when}: not {results}, its last {end}"
            );
    }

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
