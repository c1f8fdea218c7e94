using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The free card draw: once taken, the next one waits the entry's rotation time (a day when the row gives none).
/// Only the moment at which the next one may be taken is kept.
/// </summary>
public static class FreeDraws
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_free_draws (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            next_at INTEGER NOT NULL)
        """;

    private static readonly TimeSpan DefaultWait = TimeSpan.FromDays(1);

    /// <summary>Milliseconds until the hero's next free draw; 0 when it may be taken now.</summary>
    public static long MillisecondsLeft(SqliteTransaction data, int heroId, DateTimeOffset now)
    {
        var nextAt = data.Scalar("SELECT next_at FROM hero_free_draws WHERE hero = $hero", ("$hero", heroId));
        return nextAt is long at ? Math.Max(0, at - now.ToUnixTimeMilliseconds()) : 0;
    }

    /// <summary>Takes the draw now and returns the seconds until the next.</summary>
    public static long Take(SqliteTransaction data, int heroId, ShopInfoData row, DateTimeOffset now)
    {
        var wait = row.free_card_rotation_time > 0 ? TimeSpan.FromSeconds(row.free_card_rotation_time) : DefaultWait;
        data.Execute(
            """
            INSERT INTO hero_free_draws (hero, next_at) VALUES ($hero, $at)
            ON CONFLICT (hero) DO UPDATE SET next_at = excluded.next_at
            """,
            ("$hero", heroId),
            ("$at", (now + wait).ToUnixTimeMilliseconds())
        );
        return (long)wait.TotalSeconds;
    }
}
