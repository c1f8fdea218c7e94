using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How often each member has given gold: each donation day's count of each of the three kinds of donation and each
/// week's count of all of them and the gold given to the guild in it. Every day and week keeps its own counts, not only
/// the last, so that a clock set back to a day or week already given in finds its counts used, and one that ran ahead
/// for a while leaves the real day's and week's alone; a term is forgotten as long after as a shop's count.
/// </summary>
public sealed class GuildDonations : IFeature
{
    /// <summary>The donations of a week that open its reward box.</summary>
    public const int WeeklyGoal = 15;

    /// <summary>The three kinds of donation, in the order of their buttons.</summary>
    public const int KindCount = 3;

    /// <summary>The reset by which an earlier server began each member's weekly gold afresh.</summary>
    private const string EarlierWeekReset = "guild-donation-week";

    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    /// <summary>
    /// The tables of each day's and each week's counts, of each week's gold by guild, kept by the moment at which the
    /// week ends, and the table of an earlier server, which kept only the last day and week of each member, and whose
    /// counts the start moves over.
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
                CREATE TABLE IF NOT EXISTS guild_donation_week_gold (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    guild INTEGER NOT NULL,
                    ends_at INTEGER NOT NULL,
                    gold INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, guild, ends_at)) WITHOUT ROWID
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

    public void Register(ServerSetup setup) =>
        setup.Database.Run(data =>
        {
            MoveEarlierCounts(data);
            MoveEarlierWeekGold(data, setup.Calendar, setup.Clock.GetUtcNow());
        });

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

    /// <summary>
    /// Moves the weekly gold that an earlier server kept in each member's row into the week it was given in: the week of
    /// the last weekly reset that the server did by today, or this week on a save that did none.
    /// </summary>
    private static void MoveEarlierWeekGold(SqliteTransaction data, ServerCalendar calendar, DateTimeOffset now)
    {
        var today = calendar.DayOf(now);
        var lastReset = data.Scalar(
            "SELECT MAX(day) FROM calendar_reset_days WHERE reset = $reset AND day <= $today",
            ("$reset", EarlierWeekReset),
            ("$today", today.DayNumber)
        );
        var givenIn = lastReset is long day ? calendar.MidnightOf(DateOnly.FromDayNumber((int)day)) : now;
        data.Execute(
            """
            INSERT OR IGNORE INTO guild_donation_week_gold (hero, guild, ends_at, gold)
            SELECT hero, guild, $endsAt, week_donated FROM guild_members WHERE week_donated <> 0
            """,
            ("$endsAt", calendar.NextWeek(givenIn).ToUnixTimeMilliseconds())
        );
        data.Execute("UPDATE guild_members SET week_donated = 0 WHERE week_donated <> 0");
    }

    /// <summary>The gold that the member gave its guild in the week that holds the moment.</summary>
    public static int WeekGoldOf(SqliteTransaction data, GuildMembership member, DateTimeOffset now) =>
        data.Scalar(
            """
            SELECT gold FROM guild_donation_week_gold
            WHERE hero = $hero AND guild = $guild AND ends_at > $now AND ends_at <= $now + $week
            """,
            ("$hero", member.HeroId),
            ("$guild", member.GuildId),
            ("$now", now.ToUnixTimeMilliseconds()),
            ("$week", (long)Week.TotalMilliseconds)
        )
            is long gold
            ? (int)Math.Min(int.MaxValue, gold)
            : 0;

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
    /// stop at the ceiling, so every sum stays a whole number. The week's gold is kept as that of the week ending at
    /// the moment given, and the member's weeks that ended long before are forgotten.
    /// </summary>
    public static void Give(SqliteTransaction data, int guildId, int heroId, long gold, DateTimeOffset weekEnd)
    {
        GuildRecords.AddFunds(data, guildId, gold);
        var room = Currencies.GuildFundsCeiling - gold;
        data.Execute(
            "UPDATE guilds SET total_donated = MIN(total_donated, $room) + $gold WHERE id = $id",
            ("$room", room),
            ("$gold", gold),
            ("$id", guildId)
        );
        data.Execute(
            """
            UPDATE guild_members
            SET total_donated = MIN(total_donated, $room) + $gold
            WHERE hero = $hero
            """,
            ("$room", room),
            ("$gold", gold),
            ("$hero", heroId)
        );
        var endsAt = weekEnd.ToUnixTimeMilliseconds();
        data.Execute(
            """
            INSERT INTO guild_donation_week_gold (hero, guild, ends_at, gold) VALUES ($hero, $guild, $endsAt, $gold)
            ON CONFLICT (hero, guild, ends_at) DO UPDATE SET gold = MIN(gold, $room) + $gold
            """,
            ("$hero", heroId),
            ("$guild", guildId),
            ("$endsAt", endsAt),
            ("$room", room),
            ("$gold", gold)
        );
        data.Execute(
            "DELETE FROM guild_donation_week_gold WHERE hero = $hero AND ends_at < $oldest",
            ("$hero", heroId),
            ("$oldest", endsAt - (long)TimeSpan.FromDays(ShopCounts.KeptDays).TotalMilliseconds)
        );
    }
}

/// <summary>Today's donations of each kind, and this week's of all kinds.</summary>
public sealed record DonationCounts(int[] Kinds, int WeekCount);
