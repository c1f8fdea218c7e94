using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// When each hero last left the game, which friend and guild lists show as the time since it was last seen. A hero
/// that has joined is online; one that never left has no time at all.
/// </summary>
public sealed class HeroPresence : IFeature
{
    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_presence (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    left_at INTEGER NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup) { }

    /// <summary>Records that the hero left the game at a moment.</summary>
    public static void Left(SqliteTransaction data, int heroId, DateTimeOffset at) =>
        data.Execute(
            """
            INSERT INTO hero_presence (hero, left_at) VALUES ($hero, $at)
            ON CONFLICT (hero) DO UPDATE SET left_at = excluded.left_at
            """,
            ("$hero", heroId),
            ("$at", at.ToUnixTimeMilliseconds())
        );

    /// <summary>When the hero last left, or null when it never has.</summary>
    public static DateTimeOffset? LeftAt(SqliteTransaction data, int heroId) =>
        data.Scalar("SELECT left_at FROM hero_presence WHERE hero = $hero", ("$hero", heroId)) is long at
            ? DateTimeOffset.FromUnixTimeMilliseconds(at)
            : null;

    /// <summary>Seconds since the hero left, 0 for one online or never seen.</summary>
    public static long SecondsAway(SqliteTransaction data, Lobby lobby, int heroId, DateTimeOffset now) =>
        lobby.FindHero(heroId) is null && LeftAt(data, heroId) is { } at
            ? Math.Max(0, (long)(now - at).TotalSeconds)
            : 0;
}
