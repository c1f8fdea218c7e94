using System.Globalization;
using Aldmere.LocalServer;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// Matches of the arena and the scuffle, paid in entry points, rubies and tickets, with the server killed by its pid
/// at each moment of one: before the match's row, after its charge, in its fight and at its result; then again while
/// the next start gives the entries back, and once more after it. After every start the hero holds what it held
/// before the entry, less the entry of a match that gave it a result, at the prices of the tables: no match stays
/// unsettled, none gives its entry twice, and each one given back leaves one notice in the mailbox.
/// </summary>
internal static class EntryKills
{
    private const int Rubies = 1000;
    private const int EntryLevel = 25;
    private const string Device = "victim-device";
    private const string Voided = "never ended, and is void";

    private static readonly TimeSpan Pairing = TimeSpan.FromSeconds(3.1);
    private static readonly TimeSpan Gathering = TimeSpan.FromSeconds(10.1);
    private static readonly TimeSpan CountDown = TimeSpan.FromSeconds(3.1);
    private static readonly TimeSpan IntoTheFight = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan PastTheEnd = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(1.5);

    /// <summary>The server under attack, which these attacks kill and start again.</summary>
    public static ServerProcess Server { get; set; } = null!;

    /// <summary>The kills of the run so far, by the moment of the match at which they came.</summary>
    public static SortedDictionary<string, int> Kills { get; } = [];

    private static readonly Random Draw = new(78);

    private enum Entry
    {
        DuelInEntryPoints,
        DuelInRubies,
        TeamGame,
        Scuffle,
    }

    private enum Moment
    {
        BeforeTheRow,
        AfterTheCharge,
        MidFight,
        AtTheResult,
    }

    public static List<AttackRun.Attack> All(bool isShort) =>
        [
            .. from entry in Enum.GetValues<Entry>()
            from moment in Enum.GetValues<Moment>()
            select new AttackRun.Attack(
                $"a {Named(entry)} with its server killed {Named(moment)}",
                moment is Moment.AfterTheCharge or Moment.MidFight ? Voided : "",
                (_, victim) => Play(victim.Hero, entry, moment, isShort)
            ),
        ];

    /// <summary>
    /// Plays the match up to the moment and kills the server there; when the match took its entry, kills the next
    /// start at a drawn moment of it, before, during or after its giving back, and, unless the run is short, the
    /// server once more after the start that follows. Each start must leave the hero's purse as it is due.
    /// </summary>
    /// <remarks>
    /// The hero's level, and its gold, which a match won at its result pays, are put back after, so that the run's
    /// check of the heroes finds them as they were.
    /// </remarks>
    private static void Play(int hero, Entry entry, Moment moment, bool isShort)
    {
        var level = EconomyAttacks.Count($"SELECT level FROM heroes WHERE id = {hero}");
        var gold = EconomyAttacks.Count($"SELECT gold FROM heroes WHERE id = {hero}");
        try
        {
            PlayAt(hero, entry, moment, isShort);
        }
        finally
        {
            EconomyAttacks.Write(data =>
                data.Execute(
                    "UPDATE heroes SET level = $level, gold = $gold WHERE id = $hero",
                    ("$level", level),
                    ("$gold", gold),
                    ("$hero", hero)
                )
            );
        }
    }

    private static void PlayAt(int hero, Entry entry, Moment moment, bool isShort)
    {
        // The matches run on the clock that the run moves, whatever clock an attack before left the server on.
        if (Server.IsOnRealClock)
            Server.RunOnRealClock(false);

        Prepare(hero, entry);
        var before = Purse(hero);
        var notices = NoticesOf(hero);
        var results = ResultsOf(hero);
        // The server dies while the player is still in the match, before it hears the player go.
        using (var player = RestartAttacks.InTown(hero, Server.Address, Device))
        {
            PlayUntil(player, entry, moment);
            Kill(moment);
        }

        // The hero's fall in a fight, or its end, may have paid its result before the kill: then its entry is spent.
        var hasResult = ResultsOf(hero) > results;
        var due = hasResult ? before - Price(entry) : before;
        var isCharged = moment != Moment.BeforeTheRow;
        if (isCharged)
        {
            var voided = VoidedInTheLog();
            Server.KillWhileStarting(TimeSpan.FromMilliseconds(Draw.Next((int)LongestStart.TotalMilliseconds)));
            Count(
                hasResult ? "in the next start, with nothing to give back"
                : VoidedInTheLog() > voided ? "in the next start, once it gave back"
                : "in the next start, before it gave back"
            );
        }

        Server.Restart();
        if (isCharged && !isShort)
        {
            Expect(entry, moment, hero, due, "after the start");
            Server.Kill();
            Count("after the start");
            Server.Restart();
        }

        Expect(entry, moment, hero, due, "after the last start");
        var given = NoticesOf(hero) - notices;
        var owed = isCharged && !hasResult ? 1 : 0;
        if (moment == Moment.AtTheResult && !hasResult)
            throw new InvalidOperationException($"the {Named(entry)} played to its end kept no result");

        if (given != owed)
            throw new InvalidOperationException($"{given} notices of a voided match came, not {owed}");
    }

    /// <summary>Sets the hero up to pay the entry that it names, and puts its level where the scuffle lets it in.</summary>
    private static void Prepare(int hero, Entry entry)
    {
        ContentTables.Ensure();
        EconomyAttacks.Write(data =>
        {
            data.Execute(
                "UPDATE heroes SET ruby = $ruby, level = $level WHERE id = $hero",
                ("$ruby", Rubies),
                ("$level", EntryLevel),
                ("$hero", hero)
            );
            var now = Server.Clock!.Now;
            DuelStandings.Of(data, hero, now, now.AddDays(-7));
            var points = entry == Entry.DuelInRubies ? 0 : DuelStandings.MostEntryPoints;
            data.Execute(
                "UPDATE pvp_heroes SET entry_points = $points, entry_counted_at = $now WHERE hero = $hero",
                ("$points", points),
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
            return true;
        });
    }

    /// <summary>The results that the hero holds of the arena's matches and the scuffles.</summary>
    private static long ResultsOf(int hero) =>
        EconomyAttacks.Count(
            $"SELECT (SELECT COUNT(*) FROM pvp_match_heroes WHERE hero = {hero}) + "
                + $"(SELECT COUNT(*) FROM scuffle_results WHERE hero = {hero})"
        );

    /// <summary>Plays the match up to the moment: at the result, till the hero has heard it.</summary>
    private static void PlayUntil(Visitor player, Entry entry, Moment moment)
    {
        Seek(player, entry);
        if (moment == Moment.BeforeTheRow)
            return;

        Wait(entry == Entry.Scuffle ? Gathering : Pairing);
        var room = Join(player, entry);
        if (moment == Moment.AfterTheCharge)
            return;

        player.CodeOf(LoadingEnd(entry));
        Wait(CountDown + IntoTheFight);
        if (moment == Moment.MidFight)
            return;

        Wait(PlayTime(entry) + PastTheEnd);
        var result = entry == Entry.Scuffle ? Protocol.NOTI_ScufflesResult : Protocol.RECEIVE_PvP_Result;
        if (player.Received(result).Count == 0)
            throw new InvalidOperationException($"the {Named(entry)} in room {room} told no result by its end");
    }

    private static void Seek(Visitor player, Entry entry)
    {
        var code = entry switch
        {
            Entry.Scuffle => player.CodeOf(Protocol.REQ_ScufflesPropose),
            Entry.TeamGame => SeekAsATeam(player),
            _ => player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Ranked }),
        };
        if (code != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the {Named(entry)} was refused with code {code}");
    }

    /// <summary>A team room of the hero and two computer heroes, ready, which the server matches with a team.</summary>
    private static int SeekAsATeam(Visitor player)
    {
        player.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate);
        player.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 1 });
        player.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, new() { ["1"] = 2 });
        return player.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, new() { ["1"] = true });
    }

    /// <summary>Joins the room of the pairing, with its token; gives the room's number.</summary>
    private static int Join(Visitor player, Entry entry)
    {
        if (entry == Entry.Scuffle)
        {
            var start =
                player.Received(Protocol.NOTI_ScufflesStart).LastOrDefault()
                ?? throw new InvalidOperationException("the scuffle's proposal began no match");
            var scuffle = start.GetInt("1");
            if (player.CodeOf(Protocol.REQ_ScufflesRoomEntrance, new() { ["1"] = scuffle }) != ResultCode.SUCCESS.Key)
                throw new InvalidOperationException("the scuffle's entrance was refused");

            return scuffle;
        }

        var isTeam = entry == Entry.TeamGame;
        var matched =
            player
                .Received(isTeam ? Protocol.NOTI_PvP3_MatchingResult : Protocol.RECEIVE_PVP1_MATCHAING_RESULT)
                .LastOrDefault()
            ?? throw new InvalidOperationException($"the {Named(entry)} was never paired");
        var room = matched.GetInt("1");
        var join = new WireObject
        {
            ["1"] = room,
            ["2"] = matched.GetUtfString(isTeam ? "5" : "3") ?? "",
            ["3"] = matched.GetInt(isTeam ? "2" : "6"),
            ["4"] = isTeam ? (int)ePVP_MODE_TYPE.TEAM_GAME : Ranked,
        };
        if (player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join) != ResultCode.SUCCESS.Key)
            throw new InvalidOperationException($"the join of the {Named(entry)} was refused");

        return room;
    }

    private static Protocol LoadingEnd(Entry entry) =>
        entry == Entry.Scuffle ? Protocol.REQUEST_SCUFFLES_ENDLOADING : Protocol.REQUEST_PVP1_ROOM_LOADING_END;

    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;

    private static PvpInfoData RowOf(ePVP_MODE_TYPE mode) =>
        PvpInfoDataManager.Instance.EntireItems.First(row => row.pvp_mode_type == (int)mode);

    private static TimeSpan PlayTime(Entry entry) =>
        entry switch
        {
            Entry.Scuffle => TimeSpan.FromSeconds(Scuffles.Row!.play_time),
            Entry.TeamGame => TimeSpan.FromMilliseconds(RowOf(ePVP_MODE_TYPE.TEAM_GAME).playtime * 10),
            _ => TimeSpan.FromMilliseconds(RowOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME).playtime * 10),
        };

    /// <summary>What the entry costs, read from the tables.</summary>
    private static EntryPurse Price(Entry entry) =>
        entry switch
        {
            Entry.DuelInEntryPoints => new(0, RowOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME).play_need_point, 0),
            Entry.DuelInRubies => new(RowOf(ePVP_MODE_TYPE.INDIVIDUAL_GAME).free_ruby_cost, 0, 0),
            Entry.TeamGame => new(0, RowOf(ePVP_MODE_TYPE.TEAM_GAME).play_need_point, 0),
            _ => new(0, 0, Scuffles.Row!.entry_cost),
        };

    private static void Kill(Moment moment)
    {
        Server.Kill();
        Count(Named(moment));
    }

    private static void Count(string moment) => Kills[moment] = Kills.GetValueOrDefault(moment) + 1;

    private static void Expect(Entry entry, Moment moment, int hero, EntryPurse due, string when)
    {
        var purse = Purse(hero);
        if (purse != due)
            throw new InvalidOperationException(
                $"the {Named(entry)} killed {Named(moment)} left {purse} {when}, not {due}"
            );

        var unsettled = EconomyAttacks.Count(
            "SELECT (SELECT COUNT(*) FROM pvp_matches WHERE settled IS NULL) + "
                + "(SELECT COUNT(*) FROM scuffle_matches WHERE settled IS NULL)"
        );
        if (unsettled != 0)
            throw new InvalidOperationException($"{unsettled} matches stayed unsettled {when}");
    }

    /// <summary>The hero's rubies, and its entry points and tickets counted up to the server's time.</summary>
    private static EntryPurse Purse(int hero) =>
        EconomyAttacks.Write(data =>
        {
            var now = Server.Clock!.Now;
            return new EntryPurse(
                (long)data.Scalar("SELECT ruby FROM heroes WHERE id = $hero", ("$hero", hero))!,
                DuelStandings.Peek(data, hero, now).EntryPoints,
                ScuffleStandings.Of(data, hero, Scuffles.Row!, now, now).Tickets
            );
        });

    /// <summary>How many times the server's log has told of a match voided.</summary>
    private static int VoidedInTheLog() =>
        File.ReadLines(Path.Combine(EconomyAttacks.Folder, ServerProgram.LogFileName))
            .Count(line => line.Contains(Voided, StringComparison.Ordinal));

    /// <summary>The hero's mails of a voided match: its notices, and the mail that keeps what did not fit.</summary>
    internal static long NoticesOf(int hero) =>
        EconomyAttacks.Write(data =>
            (long)
                data.Scalar(
                    "SELECT COUNT(*) FROM mails WHERE hero = $hero AND title = $title",
                    ("$hero", hero),
                    ("$title", EntryRefunds.NoticeTitle)
                )!
        );

    /// <summary>Moves the server's clock on; its rooms run through every tick on the way.</summary>
    private static void Wait(TimeSpan span) => Server.Clock!.JumpTo(Server.Clock.Now + span);

    private static string Named(Entry entry) =>
        entry switch
        {
            Entry.DuelInEntryPoints => "ranked duel paid in entry points",
            Entry.DuelInRubies => "ranked duel paid in rubies",
            Entry.TeamGame => "team game",
            _ => "scuffle",
        };

    private static string Named(Moment moment) =>
        moment switch
        {
            Moment.BeforeTheRow => "before the match's row",
            Moment.AfterTheCharge => "after the charge",
            Moment.MidFight => "in the fight",
            _ => "at the result",
        };

    /// <summary>The kills of the run, as its figures.</summary>
    public static string Figures() =>
        string.Join(
            "\n",
            Kills.Select(pair => string.Create(CultureInfo.InvariantCulture, $"entry_kills.{pair.Key} {pair.Value}"))
        ) + string.Create(CultureInfo.InvariantCulture, $"\nentry_kills.all {Kills.Values.Sum()}");

    /// <summary>What a hero holds of what entries cost: rubies, entry points and tickets.</summary>
    private readonly record struct EntryPurse(long Rubies, int EntryPoints, int Tickets)
    {
        public static EntryPurse operator -(EntryPurse held, EntryPurse price) =>
            new(held.Rubies - price.Rubies, held.EntryPoints - price.EntryPoints, held.Tickets - price.Tickets);
    }
}
