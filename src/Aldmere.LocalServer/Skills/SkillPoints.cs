using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's skill points: a few to start with and one more for every level after the first, less what levelling
/// skills has spent. Only the points spent are stored.
/// </summary>
public static class SkillPoints
{
    public const int AtStart = 3;
    public const int PerLevel = 1;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_skill_points (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            spent INTEGER NOT NULL)
        """;

    public static int Of(SqliteTransaction data, Hero hero) => Earned(hero.Level) - Spent(data, hero.Id);

    public static int Earned(int heroLevel) => AtStart + ((heroLevel - 1) * PerLevel);

    public static void Spend(SqliteTransaction data, Hero hero, int points) =>
        data.Execute(
            """
            INSERT INTO hero_skill_points (hero, spent) VALUES ($hero, $points)
            ON CONFLICT (hero) DO UPDATE SET spent = spent + $points
            """,
            ("$hero", hero.Id),
            ("$points", points)
        );

    private static int Spent(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT spent FROM hero_skill_points WHERE hero = $hero", ("$hero", heroId)) is long spent
            ? (int)spent
            : 0;
}
