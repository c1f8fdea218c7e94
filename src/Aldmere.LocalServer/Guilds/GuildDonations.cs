using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How often each member has given gold: each donation day's count of each of the three kinds of donation and each
/// week's count of all of them. Every day and week keeps its own counts, not only the last, so that a clock set back
/// to a day or week already given in finds its counts used, and one that ran ahead for a while leaves the real day's
/// and week's alone; a term is forgotten as long after as a shop's count.
/// </summary>
public sealed class GuildDonations : IFeature
{
    /// <summary>The donations of a week that open its reward box.</summary>
    public const int WeeklyGoal = 15;

    /// <summary>The three kinds of donation, in the order of their buttons.</summary>
    public const int KindCount = 3;

    /// <summary>
    /// The tables of each day's and each week's counts, and the table of an earlier server, which kept only the last
    /// day and week of each member, and whose counts the start moves over.
    /// </summary>
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS guild_donation_days (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    day INTEGER NOT NULL,
                    count_0 INTEGER NOT NULL DEFAULT 0,
                    count_1 INTEGER NOT NULL DEFAULT 0,
                    count_2 INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, day)) WITHOUT ROWID
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_donation_weeks (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    week INTEGER NOT NULL,
                    count INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, week)) WITHOUT ROWID
                """,
            """
                CREATE TABLE IF NOT EXISTS guild_donations (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    day INTEGER NOT NULL DEFAULT 0,
                    count_0 INTEGER NOT NULL DEFAULT 0,
                    count_1 INTEGER NOT NULL DEFAULT 0,
                    count_2 INTEGER NOT NULL DEFAULT 0,
                    week INTEGER NOT NULL DEFAULT 0,
                    week_count INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    public void Register(ServerSetup setup) => setup.Database.Run(MoveEarlierCounts);

    /// <summary>Moves each member's day and week that an earlier server kept into the tables of every day and week.</summary>
    private static void MoveEarlierCounts(SqliteTransaction data)
    {
        data.Execute(
            """
            INSERT OR IGNORE INTO guild_donation_days (hero, day, count_0, count_1, count_2)
            SELECT hero, day, count_0, count_1, count_2 FROM guild_donations WHERE day <> 0
            """
        );
        data.Execute(
            """
            INSERT OR IGNORE INTO guild_donation_weeks (hero, week, count)
            SELECT hero, week, week_count FROM guild_donations WHERE week <> 0
            """
        );
        data.Execute("DELETE FROM guild_donations");
    }

    /// <summary>What the hero gave on the donation day and in the week given, each a day number.</summary>
    public static DonationCounts Of(SqliteTransaction data, int heroId, int day, int week)
    {
        var kinds = data.Row(
            "SELECT count_0, count_1, count_2 FROM guild_donation_days WHERE hero = $hero AND day = $day",
            row => new[] { row.GetInt32(0), row.GetInt32(1), row.GetInt32(2) },
            ("$hero", heroId),
            ("$day", day)
        );
        var weekCount = data.Scalar(
            "SELECT count FROM guild_donation_weeks WHERE hero = $hero AND week = $week",
            ("$hero", heroId),
            ("$week", week)
        );
        return new DonationCounts(kinds ?? new int[KindCount], weekCount is long count ? (int)count : 0);
    }

    /// <summary>
    /// Writes the counts as those of that day and week, and forgets the member's days and weeks that ended long before.
    /// </summary>
    public static void Save(SqliteTransaction data, int heroId, int day, int week, DonationCounts counts)
    {
        data.Execute(
            """
            INSERT INTO guild_donation_days (hero, day, count_0, count_1, count_2) VALUES ($hero, $day, $c0, $c1, $c2)
            ON CONFLICT (hero, day) DO UPDATE SET count_0 = $c0, count_1 = $c1, count_2 = $c2
            """,
            ("$hero", heroId),
            ("$day", day),
            ("$c0", counts.Kinds[0]),
            ("$c1", counts.Kinds[1]),
            ("$c2", counts.Kinds[2])
        );
        data.Execute(
            """
            INSERT INTO guild_donation_weeks (hero, week, count) VALUES ($hero, $week, $count)
            ON CONFLICT (hero, week) DO UPDATE SET count = $count
            """,
            ("$hero", heroId),
            ("$week", week),
            ("$count", counts.WeekCount)
        );
        var oldest = day - ShopCounts.KeptDays;
        data.Execute(
            "DELETE FROM guild_donation_days WHERE hero = $hero AND day < $oldest",
            ("$hero", heroId),
            ("$oldest", oldest)
        );
        data.Execute(
            "DELETE FROM guild_donation_weeks WHERE hero = $hero AND week < $oldest",
            ("$hero", heroId),
            ("$oldest", oldest)
        );
    }

    /// <summary>
    /// Adds a donation to the guild's funds and all that it ever got, and to the member's totals. A donation that the
    /// funds cannot hold whole is refused whole (<see cref="GuildRecords.AddFunds"/>); the totals, which only count,
    /// stop at the ceiling, so every sum stays a whole number.
    /// </summary>
    public static void Give(SqliteTransaction data, int guildId, int heroId, long gold)
    {
        GuildRecords.AddFunds(data, guildId, gold);
        var room = Currencies.GoldCeiling - gold;
        data.Execute(
            "UPDATE guilds SET total_donated = MIN(total_donated, $room) + $gold WHERE id = $id",
            ("$room", room),
            ("$gold", gold),
            ("$id", guildId)
        );
        data.Execute(
            """
            UPDATE guild_members
            SET total_donated = MIN(total_donated, $room) + $gold, week_donated = MIN(week_donated, $room) + $gold
            WHERE hero = $hero
            """,
            ("$room", room),
            ("$gold", gold),
            ("$hero", heroId)
        );
    }

    /// <summary>A new week starts every member's weekly gold afresh.</summary>
    public static void StartWeek(SqliteTransaction data) => data.Execute("UPDATE guild_members SET week_donated = 0");
}

/// <summary>Today's donations of each kind, and this week's of all kinds.</summary>
public sealed record DonationCounts(int[] Kinds, int WeekCount);
