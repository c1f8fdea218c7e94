using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>A hero's MVP points of one server day, and which of the day's two rewards it has taken.</summary>
public sealed record MvpDay(int Points, bool IsNormalTaken, bool IsPassTaken);

/// <summary>
/// The MVP points of each hero by server day: earned while a partner season runs, never past the day's most, and
/// counted again from nothing at the server's midnight, when the day's two rewards may be taken anew.
/// </summary>
public static class MvpDays
{
    public const int NormalReward = 1;
    public const int PassReward = 2;

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_mvp_days (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    day TEXT NOT NULL,
                    points INTEGER NOT NULL DEFAULT 0,
                    normal_taken INTEGER NOT NULL DEFAULT 0,
                    pass_taken INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (hero, day))
                """,
        ];

    /// <summary>The day's most points, from the constants.</summary>
    public static int MostPoints => Math.Max(BasisType.NftDailyMaxPoint.GetInt(), 0);

    public static MvpDay Of(SqliteTransaction data, int heroId, DateOnly day) =>
        data.Row(
            "SELECT points, normal_taken, pass_taken FROM hero_mvp_days WHERE hero = $hero AND day = $day",
            row => new MvpDay(row.GetInt32(0), row.GetBoolean(1), row.GetBoolean(2)),
            ("$hero", heroId),
            ("$day", Key(day))
        ) ?? new MvpDay(0, false, false);

    /// <summary>Adds points up to the day's most and gives how many were added.</summary>
    public static int Earn(SqliteTransaction data, int heroId, DateOnly day, int amount)
    {
        var before = Of(data, heroId, day).Points;
        var after = Math.Clamp((long)before + Math.Max(amount, 0), 0, Math.Max(MostPoints, before));
        data.Execute(
            """
            INSERT INTO hero_mvp_days (hero, day, points) VALUES ($hero, $day, $points)
            ON CONFLICT (hero, day) DO UPDATE SET points = $points
            """,
            ("$hero", heroId),
            ("$day", Key(day)),
            ("$points", after)
        );
        return (int)after - before;
    }

    /// <summary>Marks one of the day's rewards taken; the day's record exists, since its points were reached.</summary>
    public static void Take(SqliteTransaction data, int heroId, DateOnly day, int reward)
    {
        var column = reward == PassReward ? "pass_taken" : "normal_taken";
        data.Execute(
            $"UPDATE hero_mvp_days SET {column} = 1 WHERE hero = $hero AND day = $day",
            ("$hero", heroId),
            ("$day", Key(day))
        );
    }

    private static string Key(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
