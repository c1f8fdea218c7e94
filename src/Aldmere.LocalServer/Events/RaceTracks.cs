using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The special tracks of the ten-hero races. A race's row names its track's shop entry (the first value of its ninth
/// condition); the entry's product kind names the race's season. The track is bought once an account, through the
/// shop, while its race runs, and opens the race's special rewards: each is paid once, in order, on the track's own
/// steps, when the race's summed level reaches the step.
/// </summary>
public static class RaceTracks
{
    private const int ProductGroup = 8;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_race_tracks (
            account INTEGER NOT NULL REFERENCES accounts (id),
            event INTEGER NOT NULL,
            step INTEGER NOT NULL,
            PRIMARY KEY (account, event))
        """;

    private static readonly Dictionary<ePRODUCT_TYPE, eEVENT_UX_TYPE> Seasons = new()
    {
        [ePRODUCT_TYPE.TEN_HEROES_EVENT_1] = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT,
        [ePRODUCT_TYPE.TEN_HEROES_EVENT_2] = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
        [ePRODUCT_TYPE.TEN_HEROES_EVENT_3] = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT,
    };

    public static bool IsTrack(ShopInfoData row) => Seasons.ContainsKey(row.product_Type);

    /// <summary>The running race whose track the entry sells; none when its race does not run or names another.</summary>
    public static EventCalendar.Running? RaceOf(ShopInfoData row, EventCalendar events) =>
        Seasons.TryGetValue(row.product_Type, out var kind)
        && events.RunningOf(kind) is { } running
        && running.Row.event_condition.ElementAtOrDefault(ProductGroup).value1 == row.Id
            ? running
            : null;

    /// <summary>What stands against buying the track now: its race not running, or the account's track bought.</summary>
    public static ResultCode? SaleRefusal(
        SqliteTransaction data,
        long accountId,
        ShopInfoData row,
        EventCalendar events
    )
    {
        if (!IsTrack(row))
            return null;

        if (RaceOf(row, events) is not { } race)
            return ResultCode.NOT_OPEN_TIME;

        return StepOf(data, accountId, race.Row.id) is null ? null : ResultCode.ALREADY_GET;
    }

    /// <summary>Opens the race's track for the account, in the purchase's transaction.</summary>
    public static void Open(SqliteTransaction data, long accountId, int eventId) =>
        data.Execute(
            "INSERT OR IGNORE INTO account_race_tracks (account, event, step) VALUES ($account, $event, 0)",
            ("$account", accountId),
            ("$event", eventId)
        );

    /// <summary>The account's reached step on the race's track; none while the track is not bought.</summary>
    public static int? StepOf(SqliteTransaction data, long accountId, int eventId) =>
        data.Row(
            "SELECT step FROM account_race_tracks WHERE account = $account AND event = $event",
            row => (int?)row.GetInt32(0),
            ("$account", accountId),
            ("$event", eventId)
        );

    public static void Advance(SqliteTransaction data, long accountId, int eventId) =>
        data.Execute(
            "UPDATE account_race_tracks SET step = step + 1 WHERE account = $account AND event = $event",
            ("$account", accountId),
            ("$event", eventId)
        );
}
