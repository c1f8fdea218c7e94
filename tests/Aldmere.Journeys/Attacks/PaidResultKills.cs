using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A match of two people, one of whom has left it and been paid its result, with the server killed by its pid before
/// the match ends: a ranked duel or a team game left while the other has not come yet, a scuffle left while the other
/// still loads, and a raid left while the other fights on. However often the server starts again, the one who left
/// keeps its result and its spent entry, gets nothing back and hears no notice; the other gets its whole entry back
/// once, with one notice; and no match stays unsettled. Every price is the tables'.
/// </summary>
internal static partial class PaidResultKills
{
    private const string VictimDevice = "victim-device";
    private const string LeaverDevice = "leaver-device";
    private const string Voided = "never ended, and is void";
    private const int Raid = 100;
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;

    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(10.1);
    private static readonly TimeSpan CountDown = TimeSpan.FromSeconds(5);

    /// <summary>The second person's hero, made once, before the heroes are read for the attack's check.</summary>
    private static int leaverHero;

    /// <summary>The server under attack, which these attacks kill and start again.</summary>
    public static ServerProcess Server { get; set; } = null!;

    private enum Match
    {
        Duel,
        TeamGame,
        Scuffle,
        Raid,
    }

    public static List<AttackRun.Attack> All() =>
        [
            .. Enum.GetValues<Match>()
                .Select(match => new AttackRun.Attack(
                    $"a {Named(match)} left by one, its server killed before it ended",
                    Voided,
                    (_, victim) => Play(match, victim.Hero),
                    MakeLeaver
                )),
        ];

    private static void MakeLeaver(ServerAddress server)
    {
        if (leaverHero != 0)
            return;

        using var leaver = Visitor.Enter(server, LeaverDevice);
        leaverHero = leaver.Play("Leaver");
    }

    /// <summary>
    /// The heroes' levels, gold and experience, which the matches change or pay, are put back after, so that the run's
    /// check of the heroes finds them as they were.
    /// </summary>
    private static void Play(Match match, int stayer)
    {
        var kept = new[] { stayer, leaverHero }.Select(HeroRow.Of).ToList();
        try
        {
            PlayAndKill(match, stayer);
        }
        finally
        {
            kept.ForEach(row => row.Restore());
        }
    }

    private static void PlayAndKill(Match match, int stayer)
    {
        // The match runs on the clock that the run moves, whatever clock an attack before left the server on.
        if (Server.IsOnRealClock)
            Server.RunOnRealClock(false);

        Prepare(match, stayer);
        Prepare(match, leaverHero);
        var stayerDue = Purse(stayer);
        var leaverDue = Purse(leaverHero) - Price(match);
        var stayerNotices = EntryKills.NoticesOf(stayer) + 1;
        var leaverNotices = EntryKills.NoticesOf(leaverHero);

        // The server dies while both people are still in the game, before it hears either go.
        using (var staying = RestartAttacks.InTown(stayer, Server.Address, VictimDevice))
        using (var leaving = RestartAttacks.InTown(leaverHero, Server.Address, LeaverDevice))
        {
            PlayUntilOneLeft(match, stayer, staying, leaving);
            Server.Kill();
        }

        // Each start after the kill must find the same: a second has nothing more to give.
        foreach (var start in new[] { "after the start", "after the start that follows" })
        {
            Server.Restart();
            Expect(match, "the one who stayed", stayer, stayerDue, stayerNotices, start);
            Expect(match, "the one who left", leaverHero, leaverDue, leaverNotices, start);
            ExpectAllSettled(start);
            Server.Kill();
        }

        Server.Restart();
    }

    private static void ExpectAllSettled(string when)
    {
        var unsettled = EconomyAttacks.Count(
            "SELECT (SELECT COUNT(*) FROM pvp_matches WHERE settled IS NULL) + "
                + "(SELECT COUNT(*) FROM scuffle_matches WHERE settled IS NULL) + "
                + "(SELECT COUNT(*) FROM raid_matches WHERE settled IS NULL)"
        );
        if (unsettled != 0)
            throw new InvalidOperationException($"{unsettled} matches stayed unsettled {when}");
    }

    /// <summary>
    /// Plays the match until the one who leaves has gone and been paid its result, and the clock has run the work that
    /// its leaving set: the other has still to come, to load, or is fighting.
    /// </summary>
    private static void PlayUntilOneLeft(Match match, int stayer, Visitor staying, Visitor leaving)
    {
        switch (match)
        {
            case Match.Duel:
                Duel(stayer, staying, leaving);
                break;
            case Match.TeamGame:
                TeamGame(staying, leaving);
                break;
            case Match.Scuffle:
                Scuffle(staying, leaving);
                break;
            default:
                RaidRun(staying, leaving);
                break;
        }

        Wait(Tick);
    }

    /// <summary>
    /// The two are paired; the leaver joins, loads and goes, an escape and a loss, while the duel waits for the other,
    /// who never came.
    /// </summary>
    private static void Duel(int stayer, Visitor staying, Visitor leaving)
    {
        foreach (var seeker in new[] { staying, leaving })
            Succeed(seeker, Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Ranked }, "the duel's search");

        Wait(Tick);
        var matched =
            leaving.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).LastOrDefault()
            ?? throw new InvalidOperationException("the two people were not paired");
        if (matched.GetSFSObject("2")?.GetInt("2") != stayer)
            throw new InvalidOperationException("the leaver was paired with another than the one who stays");

        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3") ?? "",
            ["3"] = matched.GetInt("6"),
            ["4"] = Ranked,
        };
        JoinLoadAndEscape(leaving, join);
    }

    /// <summary>
    /// Each makes a waiting room of itself and two computer heroes, and is ready; the two rooms meet. The leaver joins,
    /// loads and goes, an escape and a loss, while the match waits for the other, who never came.
    /// </summary>
    private static void TeamGame(Visitor staying, Visitor leaving)
    {
        foreach (var person in new[] { staying, leaving })
        {
            Succeed(person, Protocol.REQUEST_PvP3_WaitingRoomCreate, null, "the team's waiting room");
            person.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 1 });
            person.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 2 });
            Succeed(person, Protocol.REQ_PvP3_WaitingRoomReady, new() { ["1"] = true }, "the team's ready mark");
        }

        Wait(Tick);
        var matched = TeamMatchOf(leaving);
        if (TeamMatchOf(staying).GetInt("1") != matched.GetInt("1"))
            throw new InvalidOperationException("the two teams were not matched with each other");

        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("5") ?? "",
            ["3"] = matched.GetInt("2"),
            ["4"] = (int)ePVP_MODE_TYPE.TEAM_GAME,
        };
        JoinLoadAndEscape(leaving, join);
    }

    /// <summary>The match that the person's team was given, with its room and join token.</summary>
    private static ISFSObject TeamMatchOf(Visitor person) =>
        person.Received(Protocol.NOTI_PvP3_MatchingResult).LastOrDefault(told => told.ContainsKey("5"))
        ?? throw new InvalidOperationException("the team was never matched");

    private static void JoinLoadAndEscape(Visitor leaving, WireObject join)
    {
        Succeed(leaving, Protocol.REQUEST_PVP1_ROOM_JOIN, join, "the room's join");
        leaving.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        leaving.Client.Send(Protocol.REQUEST_PVP1_ROOM_EXIT.Key, new WireObject { ["1"] = true });
        leaving.Pump();
    }

    /// <summary>Both are gathered into one scuffle and enter it; the leaver loads and goes, while the other still loads.</summary>
    private static void Scuffle(Visitor staying, Visitor leaving)
    {
        foreach (var seeker in new[] { staying, leaving })
            Succeed(seeker, Protocol.REQ_ScufflesPropose, null, "the scuffle's proposal");

        Wait(Gathering);
        foreach (var person in new[] { staying, leaving })
        {
            var start =
                person.Received(Protocol.NOTI_ScufflesStart).LastOrDefault()
                ?? throw new InvalidOperationException("the scuffle's proposal began no match");
            var room = new WireObject { ["1"] = start.GetInt("1") };
            Succeed(person, Protocol.REQ_ScufflesRoomEntrance, room, "the scuffle's entrance");
        }

        leaving.CodeOf(Protocol.REQUEST_SCUFFLES_ENDLOADING);
        Succeed(leaving, Protocol.REQUEST_SCUFFLES_ROOM_EXIT, null, "the scuffle's exit");
    }

    /// <summary>The one who stays makes the room, the leaver comes in and is ready; both load, and the leaver goes.</summary>
    private static void RaidRun(Visitor staying, Visitor leaving)
    {
        var make = new WireObject
        {
            ["1"] = Raid,
            ["2"] = false,
            ["3"] = false,
            ["4"] = 0,
        };
        Succeed(staying, Protocol.REQ_RaidMakeRoom, make, "the raid's room");
        var room =
            staying.Received(Protocol.RES_RaidEnterRoom).LastOrDefault()?.GetInt("2")
            ?? throw new InvalidOperationException("the raid's room was never told");
        Succeed(leaving, Protocol.REQ_RaidEnterRoom, new() { ["1"] = room, ["2"] = (long)room }, "the raid's entry");
        Succeed(leaving, Protocol.REQ_RaidReady, null, "the raid's ready mark");
        Succeed(staying, Protocol.REQ_RaidStart, null, "the raid's start");
        foreach (var person in new[] { staying, leaving })
            person.Client.Send(Protocol.REQ_RaidEndLoading.Key, new WireObject());

        staying.Pump();
        leaving.Pump();
        Wait(CountDown);
        leaving.CodeOf(Protocol.REQUEST_RAID_ROOM_EXIT, new() { ["1"] = false, ["2"] = false });
    }

    private static void Succeed(Visitor person, Protocol command, WireObject? parameters, string what)
    {
        var code = person.CodeOf(command, parameters);
        if (code != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"{what} was refused with code {code}");
    }

    /// <summary>
    /// Sets the hero up to enter the match with its counters full and rubies to spare: at the level that the scuffle and
    /// the raid let in, with the raid's episode cleared.
    /// </summary>
    private static void Prepare(Match match, int hero)
    {
        ContentTables.Ensure();
        var raid = RaidDataManager.Instance.Get(Raid)!;
        var level = Math.Max(Scuffles.Row!.enable_level, raid.entrance_min_lv);
        EconomyAttacks.Write(data =>
        {
            data.Execute("UPDATE heroes SET level = $level WHERE id = $hero", ("$level", level), ("$hero", hero));
            var now = Server.Clock!.Now;
            DuelStandings.Of(data, hero, now, now.AddDays(-7));
            data.Execute(
                "UPDATE pvp_heroes SET entry_points = $most, entry_counted_at = $now WHERE hero = $hero",
                ("$most", DuelStandings.MostEntryPoints),
                ("$now", now.ToUnixTimeMilliseconds()),
                ("$hero", hero)
            );
            ScuffleStandings.Of(data, hero, Scuffles.Row!, now, now);
            data.Execute(
                "UPDATE scuffle_heroes SET tickets = $most, tickets_counted_at = $now WHERE hero = $hero",
                ("$most", Scuffles.Row!.ticket_max),
                ("$now", now.ToUnixTimeMilliseconds()),
                ("$hero", hero)
            );
            data.Execute("DELETE FROM hero_action_points WHERE hero = $hero", ("$hero", hero));
            if (match == Match.Raid)
                ClearEpisode(data, hero, raid.condition_episode);

            return true;
        });
    }

    private static void ClearEpisode(SqliteTransaction data, int hero, int episode)
    {
        foreach (var chapter in ChapterBook.ChaptersOf(ChapterBook.Episode(episode)!))
        {
            data.Execute(
                """
                INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars) VALUES ($hero, $chapter, 1, 1, 3)
                ON CONFLICT DO UPDATE SET cleared = 1
                """,
                ("$hero", hero),
                ("$chapter", chapter.chapterIndex)
            );
        }
    }

    /// <summary>What the match's entry costs, read from the tables.</summary>
    private static EntryPurse Price(Match match) =>
        match switch
        {
            Match.Duel => new(0, RowOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME).play_need_point, 0, 0),
            Match.TeamGame => new(0, RowOf(ePVP_MODE_TYPE.TEAM_GAME).play_need_point, 0, 0),
            Match.Scuffle => new(0, 0, Scuffles.Row!.entry_cost, 0),
            _ => new(0, 0, 0, RaidDataManager.Instance.Get(Raid)!.action_point_cost),
        };

    private static PvpInfoData RowOf(ePVP_MODE_TYPE mode) =>
        PvpInfoDataManager.Instance.EntireItems.First(row => row.pvp_mode_type == (int)mode);

    private static void Expect(Match match, string who, int hero, EntryPurse due, long notices, string when)
    {
        var purse = Purse(hero);
        if (purse != due)
            throw new InvalidOperationException($"in the {Named(match)}, {who} held {purse} {when}, not {due}");

        var told = EntryKills.NoticesOf(hero);
        if (told != notices)
            throw new InvalidOperationException(
                $"in the {Named(match)}, {who} had {told} notices of a voided match {when}, not {notices}"
            );
    }

    /// <summary>The hero's rubies, entry points, tickets and action points, counted up to the server's time.</summary>
    private static EntryPurse Purse(int hero) =>
        EconomyAttacks.Write(data =>
        {
            var now = Server.Clock!.Now;
            var found = Heroes.Find(data, hero)!;
            return new EntryPurse(
                found.Ruby,
                DuelStandings.Peek(data, hero, now).EntryPoints,
                ScuffleStandings.Of(data, hero, Scuffles.Row!, now, now).Tickets,
                ActionPoints.Of(data, found, new ManualClock(now)).Points
            );
        });

    /// <summary>Moves the server's clock on; its rooms and timers run through every tick on the way.</summary>
    private static void Wait(TimeSpan span) => Server.Clock!.JumpTo(Server.Clock.Now + span);

    private static string Named(Match match) =>
        match switch
        {
            Match.Duel => "ranked duel",
            Match.TeamGame => "team game",
            Match.Scuffle => "scuffle",
            _ => "raid",
        };

    /// <summary>What a hero holds of what entries cost.</summary>
    private readonly record struct EntryPurse(long Rubies, int EntryPoints, int Tickets, int ActionPoints)
    {
        public static EntryPurse operator -(EntryPurse held, EntryPurse price) =>
            new(
                held.Rubies - price.Rubies,
                held.EntryPoints - price.EntryPoints,
                held.Tickets - price.Tickets,
                held.ActionPoints - price.ActionPoints
            );
    }

    /// <summary>The columns of a hero that the run's check compares, as they stood, to be put back.</summary>
    private sealed record HeroRow(int Hero, long Level, long Gold, long Exp)
    {
        public static HeroRow Of(int hero) =>
            new(
                hero,
                EconomyAttacks.Count($"SELECT level FROM heroes WHERE id = {hero}"),
                EconomyAttacks.Count($"SELECT gold FROM heroes WHERE id = {hero}"),
                EconomyAttacks.Count($"SELECT exp FROM heroes WHERE id = {hero}")
            );

        public void Restore() =>
            EconomyAttacks.Write(data =>
                data.Execute(
                    "UPDATE heroes SET level = $level, gold = $gold, exp = $exp WHERE id = $hero",
                    ("$level", Level),
                    ("$gold", Gold),
                    ("$exp", Exp),
                    ("$hero", Hero)
                )
            );
    }
}
