using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>What a hero has gathered on a day of the server's calendar: by kind, and in all.</summary>
public readonly record struct CollectDay(int TypeA, int TypeB, int TypeC, int Total)
{
    /// <summary>The counts as the reward push tells them: "1" to "3" by kind, "4" the day's total.</summary>
    public WireObject ToWire()
    {
        var told = new WireObject();
        told.PutInt("1", TypeA);
        told.PutInt("2", TypeB);
        told.PutInt("3", TypeC);
        told.PutInt("4", Total);
        return told;
    }
}

/// <summary>Each hero's gathering by day; a new day starts from nothing, and only the latest day is read.</summary>
public static class CollectDays
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS collect_days (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            day TEXT NOT NULL,
            type_a INTEGER NOT NULL,
            type_b INTEGER NOT NULL,
            type_c INTEGER NOT NULL,
            total INTEGER NOT NULL,
            PRIMARY KEY (hero, day))
        """;

    public static CollectDay Of(SqliteTransaction data, int heroId, DateOnly day) =>
        data.Row(
            "SELECT type_a, type_b, type_c, total FROM collect_days WHERE hero = $hero AND day = $day",
            row => new CollectDay(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)),
            ("$hero", heroId),
            ("$day", day.ToString("O"))
        );

    /// <summary>Counts one gathering of a kind (0, 1 or 2) on the day, and gives the day's counts after it.</summary>
    public static CollectDay Add(SqliteTransaction data, int heroId, DateOnly day, int kind)
    {
        data.Execute(
            """
            INSERT INTO collect_days (hero, day, type_a, type_b, type_c, total)
            VALUES ($hero, $day, $a, $b, $c, 1)
            ON CONFLICT (hero, day) DO UPDATE SET
                type_a = type_a + $a, type_b = type_b + $b, type_c = type_c + $c, total = total + 1
            """,
            ("$hero", heroId),
            ("$day", day.ToString("O")),
            ("$a", kind == 0 ? 1 : 0),
            ("$b", kind == 1 ? 1 : 0),
            ("$c", kind == 2 ? 1 : 0)
        );
        return Of(data, heroId, day);
    }
}
