using AldNet.PvP;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The matches of the arena fought and each hero's result in them. A hero's result is written once: the row's key is
/// the match and the hero, so a second settlement of the same result finds it there and pays nothing; it spends the
/// hero's entry in the match's ledger. A match's row is settled once its end has paid everyone
/// (<see cref="EntryLedger.Settle"/>), or as void when a stopped server never ended it.
/// </summary>
public static class DuelMatches
{
    public const int RecordsShown = 10;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS pvp_matches (
                    id INTEGER PRIMARY KEY,
                    mode INTEGER NOT NULL,
                    started INTEGER NOT NULL,
                    settled INTEGER,
                    voided INTEGER NOT NULL DEFAULT 0)
                """,
            """
                CREATE TABLE IF NOT EXISTS pvp_match_heroes (
                    match INTEGER NOT NULL REFERENCES pvp_matches (id),
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    won INTEGER NOT NULL,
                    points INTEGER NOT NULL,
                    escaped INTEGER NOT NULL,
                    settled INTEGER NOT NULL,
                    opponent INTEGER NOT NULL,
                    opponent_name TEXT NOT NULL,
                    opponent_class INTEGER NOT NULL,
                    opponent_level INTEGER NOT NULL,
                    PRIMARY KEY (match, hero))
                """,
            """
                CREATE TABLE IF NOT EXISTS pvp_match_fighters (
                    match INTEGER NOT NULL REFERENCES pvp_matches (id),
                    fighter INTEGER NOT NULL,
                    hero INTEGER NOT NULL,
                    is_bot INTEGER NOT NULL,
                    PRIMARY KEY (match, fighter))
                """,
        ];

    /// <summary>Opens a match, and gives its number.</summary>
    public static long Open(SqliteTransaction data, ePVP_MODE_TYPE mode, DateTimeOffset now)
    {
        data.Execute(
            "INSERT INTO pvp_matches (mode, started) VALUES ($mode, $now)",
            ("$mode", (int)mode),
            ("$now", now.ToUnixTimeMilliseconds())
        );
        return (long)data.Scalar("SELECT last_insert_rowid()")!;
    }

    /// <summary>Writes down who fights the match, in the transaction that opens it.</summary>
    public static void Enlist(SqliteTransaction data, long match, IEnumerable<Fighter> fighters)
    {
        foreach (var fighter in fighters)
        {
            data.Execute(
                "INSERT INTO pvp_match_fighters (match, fighter, hero, is_bot) VALUES ($match, $fighter, $hero, $bot)",
                ("$match", match),
                ("$fighter", fighter.Id),
                ("$hero", fighter.HeroId),
                ("$bot", fighter.IsBot)
            );
        }
    }

    /// <summary>
    /// The fighters of the match, as it was opened: who fights it, by fighter and hero, and whether a computer hero.
    /// None for a match opened before its fighters were written down.
    /// </summary>
    public static List<MatchFighter> FightersOf(SqliteTransaction data, long match) =>
        data.Rows(
            "SELECT fighter, hero, is_bot FROM pvp_match_fighters WHERE match = $match ORDER BY fighter",
            row => new MatchFighter(row.GetInt32(0), row.GetInt32(1), row.GetBoolean(2)),
            ("$match", match)
        );

    /// <summary>The heroes whose entries the match took, as a match opened before its fighters were written down names them.</summary>
    public static List<int> EntrantsOf(SqliteTransaction data, long match) =>
        data.Rows(
            $"SELECT DISTINCT hero FROM {EntryLedger.Table} WHERE book = $book AND match = $match ORDER BY hero",
            row => row.GetInt32(0),
            ("$book", MatchBook.Arena.Name),
            ("$match", match)
        );

    /// <summary>The kind of the match and whether it is still open, or null when no such match was opened.</summary>
    public static (ePVP_MODE_TYPE Mode, bool IsOpen)? StateOf(SqliteTransaction data, long match) =>
        data.Row(
            "SELECT mode, settled IS NULL FROM pvp_matches WHERE id = $match",
            row => ((ePVP_MODE_TYPE Mode, bool IsOpen)?)((ePVP_MODE_TYPE)row.GetInt32(0), row.GetBoolean(1)),
            ("$match", match)
        );

    /// <summary>Writes a hero's result; false, and nothing written, when the hero's result of the match is there.</summary>
    public static bool TrySettle(
        SqliteTransaction data,
        long match,
        int hero,
        DuelOutcome outcome,
        Fighter opponent,
        DateTimeOffset now
    ) =>
        TrySettle(
            data,
            match,
            hero,
            outcome,
            new DuelOpponent(opponent.Id, opponent.Name, opponent.Class, opponent.Level),
            now
        );

    /// <summary>Writes a hero's result against one known by its record; false when the result is there already.</summary>
    public static bool TrySettle(
        SqliteTransaction data,
        long match,
        int hero,
        DuelOutcome outcome,
        DuelOpponent opponent,
        DateTimeOffset now
    )
    {
        var isWritten =
            data.Execute(
                """
                INSERT INTO pvp_match_heroes
                    (match, hero, won, points, escaped, settled, opponent, opponent_name, opponent_class, opponent_level)
                VALUES ($match, $hero, $won, $points, $escaped, $now, $opponent, $name, $class, $level)
                ON CONFLICT (match, hero) DO NOTHING
                """,
                ("$opponent", opponent.Id),
                ("$name", opponent.Name),
                ("$class", (int)opponent.Class),
                ("$level", opponent.Level),
                ("$match", match),
                ("$hero", hero),
                ("$won", outcome.Won),
                ("$points", outcome.Points),
                ("$escaped", outcome.Escaped),
                ("$now", now.ToUnixTimeMilliseconds())
            ) == 1;
        if (isWritten)
            EntryLedger.Spent(data, MatchBook.Arena, match, hero, now);

        return isWritten;
    }

    /// <summary>How many people the match has paid their results.</summary>
    public static long ResultsOf(SqliteTransaction data, long match) =>
        (long)data.Scalar("SELECT COUNT(*) FROM pvp_match_heroes WHERE match = $match", ("$match", match))!;

    /// <summary>
    /// The hero's latest results of the team game, or of its duels, newest first. The opponent comes with the guild
    /// it wears now and whether it left the match; a computer hero has neither.
    /// </summary>
    public static List<PvpRecordPacket> RecordsOf(SqliteTransaction data, int hero, bool teamGame)
    {
        var kind = teamGame ? "p.mode = $team" : "p.mode <> $team";
        var records = data.Rows(
            $"""
            SELECT m.settled, p.mode, m.won, m.points, m.escaped,
                m.opponent, m.opponent_name, m.opponent_class, m.opponent_level, COALESCE(o.escaped, 0)
            FROM pvp_match_heroes m JOIN pvp_matches p ON p.id = m.match
            LEFT JOIN pvp_match_heroes o ON o.match = m.match AND o.hero = m.opponent
            WHERE m.hero = $hero AND {kind} ORDER BY m.settled DESC, m.match DESC LIMIT {RecordsShown}
            """,
            row => new PvpRecordPacket
            {
                date_time = row.GetInt64(0),
                type = (byte)row.GetInt32(1),
                win = (byte)(row.GetBoolean(2) ? 1 : 0),
                my_point = row.GetInt32(3),
                escaped = (byte)(row.GetBoolean(4) ? 1 : 0),
                enemyRecords =
                [
                    new RecordSimple
                    {
                        index = row.GetInt32(5),
                        name = row.GetString(6),
                        requirement_class = (eREQUIREMENT_CLASS)row.GetInt32(7),
                        level = row.GetInt32(8),
                        escaped = row.GetBoolean(9),
                    },
                    new(),
                    new(),
                ],
            },
            ("$hero", hero),
            ("$team", (int)ePVP_MODE_TYPE.TEAM_GAME)
        );
        foreach (var opponent in records.Select(record => record.enemyRecords[0]).Where(one => one.index > 0))
            WearGuild(data, opponent);

        return records;
    }

    private static void WearGuild(SqliteTransaction data, RecordSimple player)
    {
        var badge = GuildRecords.BadgeOf(data, (int)player.index);
        player.guild_name = badge.GuildID > 0 ? badge.GuildName ?? "" : HeroRecords.NoGuild;
        player.grade_name = badge.GuildGradeName ?? "";
        player.emblem_id = badge.EmblemID;
    }
}

/// <summary>One who fights a match: its fighter's number, its hero (none for a computer hero), and which it is.</summary>
public readonly record struct MatchFighter(int Id, int HeroId, bool IsBot);

/// <summary>What a duel came to for one hero.</summary>
public readonly record struct DuelOutcome(bool Won, int Points, bool Escaped);

/// <summary>Whom a hero met in a duel, as its records name the opponent.</summary>
public readonly record struct DuelOpponent(int Id, string Name, eREQUIREMENT_CLASS Class, int Level);
