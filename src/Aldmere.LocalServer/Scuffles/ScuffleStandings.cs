using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Each hero's scuffle standing: its tickets and when they were last counted, and each season's points, wins, kills
/// and the point rewards it has claimed. A season is the server's week; a season the hero has not played in starts
/// with nothing but its tickets. Tickets come back one every recovery time of the scuffle's row, up to its most.
/// </summary>
public static class ScuffleStandings
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS scuffle_heroes (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            tickets INTEGER NOT NULL,
            tickets_counted_at INTEGER NOT NULL,
            season INTEGER NOT NULL,
            points INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            kills INTEGER NOT NULL DEFAULT 0,
            rewarded TEXT NOT NULL DEFAULT '')
        """;

    /// <summary>
    /// Each season's record of each hero, every season and not only the last, so that a clock set back to a season
    /// already played finds its points and rewards, and one that ran ahead for a while leaves the real season's alone.
    /// The record of the hero's last season that an earlier server kept beside its tickets is moved here at start.
    /// </summary>
    public const string SeasonsSchema = """
        CREATE TABLE IF NOT EXISTS scuffle_seasons (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            season INTEGER NOT NULL,
            points INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            kills INTEGER NOT NULL DEFAULT 0,
            rewarded TEXT NOT NULL DEFAULT '',
            PRIMARY KEY (hero, season)) WITHOUT ROWID
        """;

    private const char RewardSeparator = ',';

    /// <summary>The hero's standing now, made full on first use, with its tickets counted up to now.</summary>
    public static ScuffleStanding Of(
        SqliteTransaction data,
        int heroId,
        ScufflesInfoData row,
        DateTimeOffset now,
        DateTimeOffset seasonStart
    )
    {
        data.Execute(
            """
            INSERT INTO scuffle_heroes (hero, tickets, tickets_counted_at, season) VALUES ($hero, $most, $now, $season)
            ON CONFLICT (hero) DO NOTHING
            """,
            ("$hero", heroId),
            ("$most", row.ticket_max),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$season", seasonStart.ToUnixTimeMilliseconds())
        );
        var season = seasonStart.ToUnixTimeMilliseconds();
        var stored = data.Row(
            """
            SELECT h.tickets, h.tickets_counted_at, s.points, s.wins, s.kills, s.rewarded
            FROM scuffle_heroes h LEFT JOIN scuffle_seasons s ON s.hero = h.hero AND s.season = $season
            WHERE h.hero = $hero
            """,
            read => new ScuffleStanding(
                heroId,
                read.GetInt32(0),
                read.GetInt64(1),
                season,
                read.IsDBNull(2) ? 0 : read.GetInt32(2),
                read.IsDBNull(3) ? 0 : read.GetInt32(3),
                read.IsDBNull(4) ? 0 : read.GetInt32(4),
                read.IsDBNull(5) ? [] : RewardsOf(read.GetString(5))
            ),
            ("$hero", heroId),
            ("$season", season)
        )!;
        var current = CountedFromNowAtLatest(data, stored, now.ToUnixTimeMilliseconds());
        return Counted(current, row, now.ToUnixTimeMilliseconds());
    }

    /// <summary>
    /// A count of tickets that stands after now was begun under a clock that ran ahead or that has since been set back:
    /// it starts again from now, and is kept so, so that the next ticket comes one recovery time later.
    /// </summary>
    private static ScuffleStanding CountedFromNowAtLatest(SqliteTransaction data, ScuffleStanding stored, long now)
    {
        if (stored.TicketsCountedAt <= now)
            return stored;

        data.Execute(
            "UPDATE scuffle_heroes SET tickets_counted_at = $now WHERE hero = $hero",
            ("$now", now),
            ("$hero", stored.HeroId)
        );
        return stored with { TicketsCountedAt = now };
    }

    /// <summary>The tickets come back one for each whole recovery time passed, never past the most.</summary>
    public static ScuffleStanding Counted(ScuffleStanding standing, ScufflesInfoData row, long now)
    {
        var period = Math.Max(1, row.ticket_recovery_time) * 1000L;
        if (standing.Tickets >= row.ticket_max)
            return standing with { TicketsCountedAt = now };

        var gained = (int)Math.Min(row.ticket_max, Math.Max(0, (now - standing.TicketsCountedAt) / period));
        var tickets = Math.Min(row.ticket_max, standing.Tickets + gained);
        var countedAt = tickets >= row.ticket_max ? now : standing.TicketsCountedAt + (gained * period);
        return standing with { Tickets = tickets, TicketsCountedAt = countedAt };
    }

    /// <summary>
    /// Gives back tickets that a match took and never spent, as though it had never taken them: up to the most, or to
    /// what the hero held before when that was more; the recharge under way goes on, and stops once full. Gives how
    /// many came back. The season's record is left as it is.
    /// </summary>
    public static int GiveBack(
        SqliteTransaction data,
        int heroId,
        ScufflesInfoData row,
        int tickets,
        int heldBefore,
        DateTimeOffset now,
        DateTimeOffset seasonStart
    )
    {
        var standing = Of(data, heroId, row, now, seasonStart);
        var after = EntryRefunds.Restored(standing.Tickets, tickets, Math.Max(row.ticket_max, heldBefore));
        var countedAt = after >= row.ticket_max ? now.ToUnixTimeMilliseconds() : standing.TicketsCountedAt;
        data.Execute(
            "UPDATE scuffle_heroes SET tickets = $tickets, tickets_counted_at = $at WHERE hero = $hero",
            ("$tickets", after),
            ("$at", countedAt),
            ("$hero", heroId)
        );
        return after - standing.Tickets;
    }

    /// <summary>Seconds until the next ticket comes back; 0 while the tickets are full.</summary>
    public static long SecondsToNextTicket(ScuffleStanding standing, ScufflesInfoData row, DateTimeOffset now)
    {
        if (standing.Tickets >= row.ticket_max)
            return 0;

        var next = standing.TicketsCountedAt + (Math.Max(1, row.ticket_recovery_time) * 1000L);
        return Math.Max(0, (next - now.ToUnixTimeMilliseconds() + 999) / 1000);
    }

    /// <summary>
    /// Writes the tickets and the record of the standing's season, and forgets the hero's seasons that ended long
    /// before.
    /// </summary>
    public static void Store(SqliteTransaction data, ScuffleStanding standing)
    {
        data.Execute(
            """
            UPDATE scuffle_heroes SET tickets = $tickets, tickets_counted_at = $at, season = $season WHERE hero = $hero
            """,
            ("$hero", standing.HeroId),
            ("$tickets", standing.Tickets),
            ("$at", standing.TicketsCountedAt),
            ("$season", standing.Season)
        );
        data.Execute(
            """
            INSERT INTO scuffle_seasons (hero, season, points, wins, kills, rewarded)
            VALUES ($hero, $season, $points, $wins, $kills, $rewarded)
            ON CONFLICT (hero, season) DO UPDATE SET points = $points, wins = $wins, kills = $kills, rewarded = $rewarded
            """,
            ("$hero", standing.HeroId),
            ("$season", standing.Season),
            ("$points", standing.Points),
            ("$wins", standing.Wins),
            ("$kills", standing.Kills),
            ("$rewarded", string.Join(RewardSeparator, standing.Rewarded))
        );
        data.Execute(
            "DELETE FROM scuffle_seasons WHERE hero = $hero AND season < $oldest",
            ("$hero", standing.HeroId),
            ("$oldest", standing.Season - (long)TimeSpan.FromDays(ShopCounts.KeptDays).TotalMilliseconds)
        );
    }

    /// <summary>Moves the record of each hero's last season, all that an earlier server kept, into the seasons' table.</summary>
    public static void MoveEarlierSeasons(SqliteTransaction data)
    {
        data.Execute(
            """
            INSERT OR IGNORE INTO scuffle_seasons (hero, season, points, wins, kills, rewarded)
            SELECT hero, season, points, wins, kills, rewarded FROM scuffle_heroes
            WHERE points <> 0 OR wins <> 0 OR kills <> 0 OR rewarded <> ''
            """
        );
        data.Execute("UPDATE scuffle_heroes SET points = 0, wins = 0, kills = 0, rewarded = ''");
    }

    private static List<int> RewardsOf(string stored) =>
        [.. stored.Split(RewardSeparator, StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>
    /// The season's fighters with wins (or kills) above nothing, the most first, then the lower index: the heroes by
    /// their standings and the computer heroes, whose indexes are below nothing, by their matches of the season.
    /// </summary>
    public static List<ScufflesRecordPacket> Ranking(SqliteTransaction data, bool byWins, long season, int most)
    {
        var column = byWins ? "wins" : "kills";
        var computerScore = byWins ? "SUM(c.won)" : "SUM(c.kills)";
        return data.Rows(
                $"""
                SELECT account, id, name, level, class_id, score FROM (
                    SELECT h.account AS account, h.id AS id, h.name AS name, h.level AS level, h.class_id AS class_id,
                        s.{column} AS score
                    FROM scuffle_seasons s JOIN heroes h ON h.id = s.hero WHERE s.season = $season
                    UNION ALL
                    SELECT 0, c.fighter, c.name, c.level, c.class_id, {computerScore}
                    FROM scuffle_computer_results c JOIN scuffle_matches m ON m.id = c.match
                    WHERE m.started >= $season GROUP BY c.fighter)
                WHERE score > 0 ORDER BY score DESC, id LIMIT $most
                """,
                read => new ScufflesRecordPacket
                {
                    uid = read.GetInt32(0),
                    cid = read.GetInt32(1),
                    name = read.GetString(2),
                    level = read.GetInt32(3),
                    class_id = read.GetInt32(4),
                    score = read.GetInt64(5),
                },
                ("$season", season),
                ("$most", most)
            )
            .Select(
                (record, place) =>
                {
                    record.rank = place + 1;
                    return record;
                }
            )
            .ToList();
    }
}

/// <summary>A hero's tickets and season in the scuffle.</summary>
public sealed record ScuffleStanding(
    int HeroId,
    int Tickets,
    long TicketsCountedAt,
    long Season,
    int Points,
    int Wins,
    int Kills,
    List<int> Rewarded
);
