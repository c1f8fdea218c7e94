using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// How often each member has given gold: today's count of each of the three kinds of donation and this week's count
/// of all of them. A count belongs to its day or week, so a stored count of an earlier one reads as none.
/// </summary>
public sealed class GuildDonations : IFeature
{
    /// <summary>The donations of a week that open its reward box.</summary>
    public const int WeeklyGoal = 15;

    /// <summary>The three kinds of donation, in the order of their buttons.</summary>
    public const int KindCount = 3;

    public IEnumerable<string> Schema =>
        [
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

    public void Register(ServerSetup setup) { }

    /// <summary>What the hero gave on the donation day and in the week given, each a day number.</summary>
    public static DonationCounts Of(SqliteTransaction data, int heroId, int day, int week)
    {
        var stored = data.Row(
            "SELECT day, count_0, count_1, count_2, week, week_count FROM guild_donations WHERE hero = $hero",
            row =>
                (
                    Day: row.GetInt32(0),
                    Kinds: new[] { row.GetInt32(1), row.GetInt32(2), row.GetInt32(3) },
                    Week: row.GetInt32(4),
                    WeekCount: row.GetInt32(5)
                ),
            ("$hero", heroId)
        );
        if (stored == default)
            return new DonationCounts(new int[KindCount], 0);

        var kinds = stored.Day == day ? stored.Kinds : new int[KindCount];
        return new DonationCounts(kinds, stored.Week == week ? stored.WeekCount : 0);
    }

    /// <summary>Writes the counts as those of that day and week.</summary>
    public static void Save(SqliteTransaction data, int heroId, int day, int week, DonationCounts counts) =>
        data.Execute(
            """
            INSERT OR REPLACE INTO guild_donations (hero, day, count_0, count_1, count_2, week, week_count)
            VALUES ($hero, $day, $c0, $c1, $c2, $week, $weekCount)
            """,
            ("$hero", heroId),
            ("$day", day),
            ("$c0", counts.Kinds[0]),
            ("$c1", counts.Kinds[1]),
            ("$c2", counts.Kinds[2]),
            ("$week", week),
            ("$weekCount", counts.WeekCount)
        );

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
