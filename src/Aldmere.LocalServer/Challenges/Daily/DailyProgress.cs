using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The highest level of the daily dungeon that a hero has cleared; a level opens after the one below it.</summary>
public static class DailyProgress
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS daily_dungeon_progress (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            highest INTEGER NOT NULL DEFAULT 0)
        """;

    public static Difficulty HighestOf(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT highest FROM daily_dungeon_progress WHERE hero = $hero", ("$hero", heroId)) is long level
            ? (Difficulty)level
            : Difficulty.None;

    /// <summary>Raises the highest level cleared to this one; a lower clear keeps the higher level.</summary>
    public static void MarkCleared(SqliteTransaction data, int heroId, Difficulty level) =>
        data.Execute(
            """
            INSERT INTO daily_dungeon_progress (hero, highest) VALUES ($hero, $level)
            ON CONFLICT (hero) DO UPDATE SET highest = MAX(highest, $level)
            """,
            ("$hero", heroId),
            ("$level", (int)level)
        );
}
