using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's record in the team game, apart from its duels: wins, losses and the winning streak, and this week's and
/// last week's points, each week's kept apart (<see cref="WeekScores"/>). The row's week is the one the hero first
/// fought in; its old score columns are those of an earlier server, moved into the weeks' scores at a start. The team
/// game's entry points and the grade's points are the hero's arena standing, which both kinds of match share.
/// </summary>
public static class TeamStandings
{
    public const string Table = "pvp_team_heroes";

    public const string Schema = $"""
        CREATE TABLE IF NOT EXISTS {Table} (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            week_start INTEGER NOT NULL,
            week_points INTEGER NOT NULL DEFAULT 0,
            last_week_points INTEGER NOT NULL DEFAULT 0,
            wins INTEGER NOT NULL DEFAULT 0,
            losses INTEGER NOT NULL DEFAULT 0,
            streak INTEGER NOT NULL DEFAULT 0)
        """;

    /// <summary>The hero's team record now, in the week that began then; a hero who has fought no team match has none.</summary>
    public static MatchRecord Of(SqliteTransaction data, int heroId, DateTimeOffset weekStart)
    {
        var record = data.Row(
            $"SELECT wins, losses, streak FROM {Table} WHERE hero = $hero",
            row => new MatchRecord(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), 0, 0),
            ("$hero", heroId)
        );
        return record with
        {
            WeekPoints = WeekScores.PointsOf(data, Table, heroId, weekStart),
            LastWeekPoints = WeekScores.PointsOf(data, Table, heroId, WeekScores.LastWeekOf(weekStart)),
        };
    }

    /// <summary>Writes the hero's team record, its points as those of the week that began then.</summary>
    public static void Store(SqliteTransaction data, int heroId, MatchRecord record, DateTimeOffset weekStart)
    {
        data.Execute(
            $"""
            INSERT INTO {Table} (hero, week_start, wins, losses, streak) VALUES ($hero, $week, $wins, $losses, $streak)
            ON CONFLICT (hero) DO UPDATE SET wins = $wins, losses = $losses, streak = $streak
            """,
            ("$hero", heroId),
            ("$week", weekStart.ToUnixTimeMilliseconds()),
            ("$wins", record.Wins),
            ("$losses", record.Losses),
            ("$streak", record.Streak)
        );
        WeekScores.Store(data, Table, heroId, weekStart, record.WeekPoints);
    }
}

/// <summary>A hero's record in one kind of ranked match: wins, losses, the streak, and the week's points.</summary>
public readonly record struct MatchRecord(int Wins, int Losses, int Streak, int WeekPoints, int LastWeekPoints);
