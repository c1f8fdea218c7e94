using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// This week's and last week's scores of a kind of match, kept in a table of their own by hero: the week's roll-over
/// and a hero's rank among the others.
/// </summary>
public static class WeekScores
{
    /// <summary>Starts a new week for every hero whose scores are of an older one, keeping the week just gone.</summary>
    public static void Roll(SqliteTransaction data, string table, DateTimeOffset weekStart)
    {
        data.Execute(
            $"""
            UPDATE {table}
            SET last_week_points = CASE WHEN week_start = $previous THEN week_points ELSE 0 END,
                week_points = 0, week_start = $current
            WHERE week_start < $current
            """,
            ("$current", weekStart.ToUnixTimeMilliseconds()),
            ("$previous", weekStart.AddDays(-7).ToUnixTimeMilliseconds())
        );
    }

    /// <summary>The rank of a score among this week's or last week's: one more than the heroes above it; 0 without a score.</summary>
    public static long RankOf(SqliteTransaction data, string table, int heroId, bool lastWeek)
    {
        var column = lastWeek ? "last_week_points" : "week_points";
        var score = data.Scalar($"SELECT {column} FROM {table} WHERE hero = $hero", ("$hero", heroId));
        if (score is not long points || points <= 0)
            return 0;

        var above = (long)
            data.Scalar(
                $"SELECT COUNT(*) FROM {table} WHERE {column} > $points OR ({column} = $points AND hero < $hero)",
                ("$points", points),
                ("$hero", heroId)
            )!;
        return above + 1;
    }
}
