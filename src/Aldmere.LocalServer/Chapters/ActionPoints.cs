using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A hero's action points, which chapters cost: one comes back every recovery time up to the level's maximum. Only
/// the points and the moment they were last counted are kept; the rest is worked out from the clock. A spend or a gift
/// keeps the count to the next point running, as the player's own countdown does; only a hero that was full starts
/// a fresh count.
/// </summary>
public static class ActionPoints
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS hero_action_points (
            hero INTEGER PRIMARY KEY REFERENCES heroes (id),
            points INTEGER NOT NULL,
            counted_at INTEGER NOT NULL)
        """;

    /// <summary>The points now, and the seconds until the next one comes back (0 when full).</summary>
    public static (int Points, int SecondsToNext) Of(SqliteTransaction data, Hero hero, TimeProvider clock)
    {
        var (points, sinceCharged) = Count(data, hero, clock);
        var toNext = points >= Maximum(hero) ? 0 : (int)((Step - sinceCharged) / 1000);
        return (points, toNext);
    }

    /// <summary>
    /// The points now, and the moment from which the next one is counted: the last time one came back, or now when
    /// the hero is full.
    /// </summary>
    public static (int Points, DateTimeOffset ChargedAt) Charged(SqliteTransaction data, Hero hero, TimeProvider clock)
    {
        var (points, sinceCharged) = Count(data, hero, clock);
        return (points, clock.GetUtcNow().AddMilliseconds(-sinceCharged));
    }

    private static long Step => Math.Max(BasisType.ActionPointRecoveryTime.GetLong(), 1);

    // The points now, and the milliseconds since the last one came back (0 when full).
    private static (int Points, long SinceCharged) Count(SqliteTransaction data, Hero hero, TimeProvider clock)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var maximum = Maximum(hero);
        var stored = data.Row(
            "SELECT points, counted_at FROM hero_action_points WHERE hero = $hero",
            row => (Points: row.GetInt32(0), At: row.GetInt64(1)),
            ("$hero", hero.Id)
        );
        if (stored == default)
            return (maximum, 0);

        if (stored.Points >= maximum)
            return (stored.Points, 0);

        // A count that stands after now was begun under a clock that ran ahead or that has since been set back: it
        // starts again from now, so the next point comes one recovery time later, and none that the hero holds is
        // taken back.
        if (stored.At > now)
        {
            stored = stored with { At = now };
            Store(data, hero, stored.Points, DateTimeOffset.FromUnixTimeMilliseconds(now));
        }

        var elapsed = now - stored.At;
        var points = (int)Math.Min(maximum, stored.Points + (elapsed / Step));
        return (points, points >= maximum ? 0 : elapsed % Step);
    }

    /// <summary>Takes points if the hero has them; false, and nothing taken, when it has too few.</summary>
    public static bool TrySpend(SqliteTransaction data, Hero hero, TimeProvider clock, int cost)
    {
        var (points, chargedAt) = Charged(data, hero, clock);
        if (points < cost)
            return false;

        Store(data, hero, points - cost, chargedAt);
        return true;
    }

    /// <summary>
    /// Adds points, beyond the level's maximum too; points that would pass what their field carries refuse the whole
    /// command (<see cref="Currencies"/>).
    /// </summary>
    public static void Add(SqliteTransaction data, Hero hero, TimeProvider clock, int amount)
    {
        var (points, chargedAt) = Charged(data, hero, clock);
        var after = Currencies.Changed(
            points,
            amount,
            Currencies.ActionPointCeiling,
            ResultCode.NOT_ENOUGH_ACTION_POINT
        );
        Store(data, hero, (int)after, chargedAt);
    }

    /// <summary>
    /// Gives back points that a match took and never spent, as though it had never taken them: up to the level's
    /// maximum, or to what the hero held before when that was more, the count to the next point running on. Gives
    /// how many came back.
    /// </summary>
    public static int GiveBack(SqliteTransaction data, Hero hero, TimeProvider clock, int amount, int heldBefore)
    {
        var (points, chargedAt) = Charged(data, hero, clock);
        var after = EntryRefunds.Restored(points, amount, Math.Max(Maximum(hero), heldBefore));
        Store(data, hero, after, chargedAt);
        return after - points;
    }

    /// <summary>
    /// A hero that has just risen a level gets the new level's full points, or keeps more that it held; gives the
    /// points that it then holds. Every level raises the maximum, so a full hero's count, which then runs no more,
    /// needs no clock.
    /// </summary>
    public static int FillOnLevelUp(SqliteTransaction data, Hero risen)
    {
        var maximum = Maximum(risen);
        data.Execute(
            "UPDATE hero_action_points SET points = MAX(points, $maximum) WHERE hero = $hero",
            ("$maximum", maximum),
            ("$hero", risen.Id)
        );
        return
            data.Scalar("SELECT points FROM hero_action_points WHERE hero = $hero", ("$hero", risen.Id)) is long stored
            ? (int)stored
            : maximum;
    }

    // The points, counted on from the moment the last one came back.
    private static void Store(SqliteTransaction data, Hero hero, int points, DateTimeOffset chargedAt) =>
        data.Execute(
            """
            INSERT INTO hero_action_points (hero, points, counted_at) VALUES ($hero, $points, $now)
            ON CONFLICT (hero) DO UPDATE SET points = $points, counted_at = $now
            """,
            ("$hero", hero.Id),
            ("$points", points),
            ("$now", chargedAt.ToUnixTimeMilliseconds())
        );

    private static int Maximum(Hero hero) => BasisType.MaxApPoint.GetInt(hero.Level);
}
