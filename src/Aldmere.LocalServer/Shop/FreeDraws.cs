using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The free card draw: once taken, the next one waits the entry's rotation time (a day when the row gives none).
/// Only the moment at which the next one may be taken is kept. A wait is never longer than the longest rotation: a
/// moment further off was set by a clock that ran ahead, and the next draw then comes one rotation from now.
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
        if (data.Scalar("SELECT next_at FROM hero_free_draws WHERE hero = $hero", ("$hero", heroId)) is not long at)
            return 0;

        var left = at - now.ToUnixTimeMilliseconds();
        var longest = (long)LongestWait().TotalMilliseconds;
        if (left <= longest)
            return Math.Max(0, left);

        Write(data, heroId, now + LongestWait());
        return longest;
    }

    /// <summary>Takes the draw now and returns the seconds until the next.</summary>
    public static long Take(SqliteTransaction data, int heroId, ShopInfoData row, DateTimeOffset now)
    {
        var wait = WaitOf(row);
        Write(data, heroId, now + wait);
        return (long)wait.TotalSeconds;
    }

    private static TimeSpan WaitOf(ShopInfoData row) =>
        row.free_card_rotation_time > 0 ? TimeSpan.FromSeconds(row.free_card_rotation_time) : DefaultWait;

    /// <summary>The longest wait of the shop's free draws.</summary>
    private static TimeSpan LongestWait() =>
        ShopInfoDataManager
            .Instance.GetActiveList()
            .Where(row => row.product_Type == ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM)
            .Select(WaitOf)
            .DefaultIfEmpty(DefaultWait)
            .Max();

    private static void Write(SqliteTransaction data, int heroId, DateTimeOffset nextAt) =>
        data.Execute(
            """
            INSERT INTO hero_free_draws (hero, next_at) VALUES ($hero, $at)
            ON CONFLICT (hero) DO UPDATE SET next_at = excluded.next_at
            """,
            ("$hero", heroId),
            ("$at", nextAt.ToUnixTimeMilliseconds())
        );
}
