using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's skill points: a few to start with and, for every level after the first, the points that the levels
/// table grants at that level, less what levelling skills has spent. Only the points spent are stored, so each
/// level's points are had once, with the level itself.
/// </summary>
public static class SkillPoints
{
    public const int AtStart = 3;
    private const int FirstLevel = 1;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_skill_points (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            spent INTEGER NOT NULL)
        """;

    public static int Of(SqliteTransaction data, Hero hero) => Earned(hero.Level) - Spent(data, hero.Id);

    public static int Earned(int heroLevel)
    {
        var earned = AtStart;
        for (var level = FirstLevel + 1; level <= heroLevel; level++)
            earned += GrantedAt(level);
        return earned;
    }

    /// <summary>The points that reaching a level grants, as the level-up card shows them.</summary>
    private static int GrantedAt(int level) => BasisType.SkillPoint.GetInt(level);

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
