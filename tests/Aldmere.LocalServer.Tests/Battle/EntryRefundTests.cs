using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A match cut short by a stopped server, against the built tables: the next start settles its row as void and gives
/// each person's entry back once, with a notice; a second start gives nothing more; a start stopped inside the giving
/// back has given nothing, and the one after gives it once; a match that ended gives nothing back.
/// </summary>
public sealed class EntryRefundTests : IDisposable
{
    private const int ScuffleLevel = 25;
    private const int Rubies = 1000;
    private const int RankedMode = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const string NoticeMail = "SELECT COUNT(*) FROM mails WHERE hero = $hero AND title = $title";

    private readonly SteppedTown town = new();

    public void Dispose() => town.Dispose();

    public static TheoryData<string> Entries => new() { "duel in entry points", "duel in rubies", "scuffle" };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_match_cut_short_gives_its_entries_back_once_at_the_next_start_and_never_twice(string entry)
    {
        var hero = Hero(entry);
        var before = Purse(hero);
        Enter(entry);
        var charged = Purse(hero);
        Assert.NotEqual(before, charged);
        Assert.Equal(1, Unsettled(entry));

        town.Restart();
        Assert.Equal(before, Purse(hero));
        Assert.Equal(0, Unsettled(entry));
        Assert.Equal(1, Notices(hero));

        town.Restart();
        Assert.Equal(before, Purse(hero));
        Assert.Equal(1, Notices(hero));
    }

    /// <summary>
    /// A start that stops while it gives a match's entry back, here refused at the row's settling after the rubies have
    /// gone back, has given nothing of it; the next start gives it once.
    /// </summary>
    [Fact]
    public void A_start_stopped_inside_the_giving_back_gives_nothing_and_the_next_gives_it_once()
    {
        const string entry = "duel in rubies";
        var hero = Hero(entry);
        var before = Purse(hero);
        Enter(entry);
        var charged = Purse(hero);

        town.Restart(folder => Beside(folder, data => data.Execute(HaltAtSettling)));
        Assert.Equal(charged, Purse(hero));
        Assert.Equal(1, Unsettled(entry));
        Assert.Equal(0, Notices(hero));

        town.Restart(folder => Beside(folder, data => data.Execute("DROP TRIGGER halt_at_settling")));
        Assert.Equal(before, Purse(hero));
        Assert.Equal(0, Unsettled(entry));
        Assert.Equal(1, Notices(hero));
    }

    /// <summary>
    /// An entry that took two kinds from one person, the scuffle's tickets and rubies besides, comes back whole under one
    /// notice, and a second start gives nothing more. The scuffle's price takes one kind at a time, so the rubies' part
    /// of the entry is taken and kept in the match's ledger beside the server while it is down.
    /// </summary>
    [Fact]
    public void An_entry_of_tickets_and_rubies_comes_back_whole_under_one_notice()
    {
        const string entry = "scuffle";
        var hero = Hero(entry);
        var before = Purse(hero);
        Enter(entry);
        Assert.NotEqual(before, Purse(hero));

        town.Restart(folder => Beside(folder, data => TakeRubiesToo(data, hero, BasisType.ScufflesRubyCost.GetInt())));
        Assert.Equal(before, Purse(hero));
        Assert.Equal(1, Notices(hero));

        town.Restart();
        Assert.Equal(before, Purse(hero));
        Assert.Equal(1, Notices(hero));
    }

    private static void TakeRubiesToo(SqliteTransaction data, int hero, int rubies)
    {
        var match = (long)data.Scalar("SELECT id FROM scuffle_matches WHERE settled IS NULL")!;
        var found = Heroes.Find(data, hero)!;
        EntryLedger.Took(data, MatchBook.Scuffle, match, hero, new EntryPart(EntryKind.Rubies, rubies, found.Ruby));
        data.Execute("UPDATE heroes SET ruby = ruby - $rubies WHERE id = $hero", ("$rubies", rubies), ("$hero", hero));
    }

    /// <summary>
    /// Rubies bought during the match bring the hero to the ceiling, or within one ruby of it: the next start still
    /// comes up, gives back what fits and keeps the rest in the hero's one mail of the match, which pays it once the
    /// hero has room under the ceiling and is kept until then, past the end of its life.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Rubies_that_would_pass_the_ceiling_go_back_as_far_as_they_fit_and_the_rest_waits_in_the_mail(int room)
    {
        const string entry = "duel in rubies";
        var hero = Hero(entry);
        var price = PvpInfoDataManager
            .Instance.EntireItems.First(row => row.pvp_mode_type == RankedMode)
            .free_ruby_cost;
        Enter(entry);
        var bought = (int)Currencies.RubyCeiling - room;
        Beside(
            town.Data.Path,
            data => data.Execute("UPDATE heroes SET ruby = $ruby WHERE id = $hero", ("$ruby", bought), ("$hero", hero))
        );

        town.Restart();
        Assert.Equal(Currencies.RubyCeiling, Purse(hero).Rubies);
        Assert.Equal(0, Unsettled(entry));
        Assert.Equal(1, Notices(hero));
        var (mail, kept) = KeptMail(hero);
        Assert.Equal(price - room, kept);

        using var back = new TownPlayer(town.Server.Address, "device-stepped-Refund");
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.ALREADY_MAX.Key, back.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail }));
        Assert.Equal(1, Notices(hero));

        town.Jump(TimeSpan.FromDays(BasisType.MailLifeTime.GetInt((int)eMAIL_ROUTE_TYPE.CMS) + 1));
        Assert.Equal(1, Notices(hero));

        Beside(
            town.Data.Path,
            data => data.Execute("UPDATE heroes SET ruby = $ruby WHERE id = $hero", ("$ruby", Rubies), ("$hero", hero))
        );
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mail }));
        Assert.Equal(Rubies + kept, Purse(hero).Rubies);
        Assert.Equal(0, Notices(hero));
    }

    /// <summary>
    /// A match whose notice cannot be sent, the mailbox having used every id that a client can name, never stops the
    /// start: the server comes up, that match gives nothing and waits, unsettled, for a start that can give it back.
    /// </summary>
    [Fact]
    public void A_match_that_cannot_be_voided_waits_and_never_stops_the_start()
    {
        const string entry = "duel in rubies";
        var hero = Hero(entry);
        Enter(entry);
        var charged = Purse(hero);

        town.Restart(folder =>
            Beside(
                folder,
                data =>
                {
                    data.Execute("DELETE FROM sqlite_sequence WHERE name = 'mails'");
                    data.Execute("INSERT INTO sqlite_sequence (name, seq) VALUES ('mails', 2147483647)");
                }
            )
        );
        Assert.Equal(charged, Purse(hero));
        Assert.Equal(1, Unsettled(entry));
        Assert.Equal(0, Notices(hero));
        Assert.Equal(ResultCode.SUCCESS.Key, town.Player("Later").CodeOf(Protocol.REQUEST_LOBBY_ROOM_JOIN));
    }

    /// <summary>A duel fought to its end spent its entry: its row is settled, and a restart gives nothing back.</summary>
    [Fact]
    public void A_duel_that_ended_is_settled_and_gives_nothing_back_at_a_restart()
    {
        const string entry = "duel in entry points";
        var hero = Hero(entry);
        Enter(entry);
        town.Wait(185);
        var ended = Purse(hero);
        Assert.Equal(0, Unsettled(entry));

        town.Restart();
        Assert.Equal(ended, Purse(hero));
        Assert.Equal(0, Notices(hero));
    }

    /// <summary>
    /// A database made before its matches were settled gets the settling columns as the server starts, and its matches,
    /// which kept no entry to give back, count as settled when they started: the start gives nothing and voids none.
    /// </summary>
    [Fact]
    public void The_matches_of_a_database_made_before_the_ledger_count_as_settled_when_they_started()
    {
        const long Started = 1_700_000_000_000;
        town.Restart(folder =>
            Beside(
                folder,
                data =>
                {
                    // The results keep referring to the matches' table by its name, as a table made before did.
                    data.Execute("PRAGMA legacy_alter_table = ON");
                    data.Execute("ALTER TABLE pvp_matches RENAME TO kept_matches");
                    data.Execute(
                        "CREATE TABLE pvp_matches (id INTEGER PRIMARY KEY, mode INTEGER NOT NULL, started INTEGER NOT NULL)"
                    );
                    data.Execute(
                        "INSERT INTO pvp_matches (id, mode, started) SELECT id, mode, started FROM kept_matches"
                    );
                    data.Execute("DROP TABLE kept_matches");
                    data.Execute("INSERT INTO pvp_matches (mode, started) VALUES (2, $started)", ("$started", Started));
                }
            )
        );

        long settled = 0;
        Beside(
            town.Data.Path,
            data =>
                settled = (long)
                    data.Scalar("SELECT settled FROM pvp_matches WHERE started = $started", ("$started", Started))!
        );
        Assert.Equal(Started, settled);
        Assert.Equal(0, Unsettled("duel in entry points"));
    }

    private const string HaltAtSettling = """
        CREATE TRIGGER halt_at_settling BEFORE UPDATE OF settled ON pvp_matches
        BEGIN SELECT RAISE(ABORT, 'stopped inside the giving back'); END
        """;

    private TownPlayer? player;

    /// <summary>A hero able to pay the entry that the case names: in rubies only when its entry points are gone.</summary>
    private int Hero(string entry)
    {
        player = town.Player("Refund", entry == "scuffle" ? ScuffleLevel : null);
        var hero = town.HeroOf(player);
        Beside(
            town.Data.Path,
            data => data.Execute("UPDATE heroes SET ruby = $ruby WHERE id = $hero", ("$ruby", Rubies), ("$hero", hero))
        );
        if (entry == "duel in rubies")
        {
            player.Ask(Protocol.REQUEST_PVP_MY_RANK_INFO, new() { ["1"] = RankedMode });
            Beside(
                town.Data.Path,
                data =>
                    data.Execute(
                        "UPDATE pvp_heroes SET entry_points = 0, entry_counted_at = $now WHERE hero = $hero",
                        ("$now", town.Now.ToUnixTimeMilliseconds()),
                        ("$hero", hero)
                    )
            );
        }

        return hero;
    }

    /// <summary>Enters the match that the case names and stays in its fight, past the count.</summary>
    private void Enter(string entry)
    {
        if (entry == "scuffle")
        {
            Assert.Equal(ResultCode.SUCCESS.Key, player!.CodeOf(Protocol.REQ_ScufflesPropose));
            town.Wait(10.1);
            var room = new WireObject { ["1"] = player.Received(Protocol.NOTI_ScufflesStart).Single().GetInt("1") };
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQ_ScufflesRoomEntrance, room));
            player.CodeOf(Protocol.REQUEST_SCUFFLES_ENDLOADING);
        }
        else
        {
            Assert.Equal(
                ResultCode.SUCCESS.Key,
                player!.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = RankedMode })
            );
            town.Wait(3.1);
            var matched = player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Single();
            var join = new WireObject
            {
                ["1"] = matched.GetInt("1"),
                ["2"] = matched.GetUtfString("3")!,
                ["3"] = matched.GetInt("6"),
                ["4"] = RankedMode,
            };
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join));
            player.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        }

        town.Wait(3.1);
    }

    /// <summary>The hero's rubies, and its entry points and tickets counted up to the server's time.</summary>
    private (long Rubies, int EntryPoints, int Tickets) Purse(int hero)
    {
        (long, int, int) purse = default;
        Beside(
            town.Data.Path,
            data =>
                purse = (
                    (long)data.Scalar("SELECT ruby FROM heroes WHERE id = $hero", ("$hero", hero))!,
                    DuelStandings.Peek(data, hero, town.Now).EntryPoints,
                    ScuffleStandings.Of(data, hero, Scuffles.Row!, town.Now, town.Now).Tickets
                )
        );
        return purse;
    }

    private long Unsettled(string entry)
    {
        var table = entry == "scuffle" ? "scuffle_matches" : "pvp_matches";
        long count = 0;
        Beside(
            town.Data.Path,
            data => count = (long)data.Scalar($"SELECT COUNT(*) FROM {table} WHERE settled IS NULL")!
        );
        return count;
    }

    private long Notices(int hero)
    {
        long count = 0;
        Beside(
            town.Data.Path,
            data => count = (long)data.Scalar(NoticeMail, ("$hero", hero), ("$title", EntryRefunds.NoticeTitle))!
        );
        return count;
    }

    /// <summary>The hero's mail of a voided match that carries rubies, with how many.</summary>
    private (int Mail, long Rubies) KeptMail(int hero)
    {
        (int, long) kept = default;
        Beside(
            town.Data.Path,
            data =>
                kept = data.Row(
                    "SELECT id, reward_count FROM mails WHERE hero = $hero AND title = $title AND reward_type = $ruby",
                    row => (row.GetInt32(0), row.GetInt64(1)),
                    ("$hero", hero),
                    ("$title", EntryRefunds.NoticeTitle),
                    ("$ruby", (int)eREWARD_TYPE.RUBY)
                )
        );
        return kept;
    }

    private static void Beside(string folder, Action<SqliteTransaction> change) =>
        BesideTheServer.Write(folder, change);
}
