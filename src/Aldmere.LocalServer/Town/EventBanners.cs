namespace Aldmere.LocalServer;

/// <summary>
/// The event banners that the challenge map shows: one that stands still and a row that turns by itself. Each runs
/// for a fortnight from the moment it is asked for, so it never runs out, and its picture is one that the content
/// server serves.
/// </summary>
public static class EventBanners
{
    private const byte Moving = 1;
    private const byte Standing = 2;
    private const byte NoLink = 0;
    private const byte InGame = 1;
    private const byte ShopLink = 13;
    private const byte EventCentreLink = 23;
    private const byte SharedFieldLink = 24;
    private static readonly TimeSpan Running = TimeSpan.FromDays(14);

    private static readonly (
        int Seq,
        byte Type,
        byte LinkType,
        byte Link,
        string Name,
        string Picture,
        byte Order
    )[] Rows =
    [
        (1, Standing, InGame, EventCentreLink, "Harvest Feast", "banner_harvest.png", 0),
        (2, Moving, InGame, SharedFieldLink, "The Midland", "banner_midland.png", 1),
        (3, Moving, InGame, ShopLink, "Market Day", "banner_market.png", 2),
        (4, Moving, NoLink, 0, "Tower of Trials", "banner_tower.png", 3),
    ];

    /// <summary>The banners as the join tells them, their times in milliseconds.</summary>
    public static WireArray Of(TimeProvider clock)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var left = (long)Running.TotalMilliseconds;
        return Rows.Select(row => new EventBannerInfoPacket
            {
                seq = row.Seq,
                banner_type = row.Type,
                link_type = row.LinkType,
                link_id = row.Link,
                eventName = row.Name,
                startTime = now,
                endTime = now + left,
                banner_Imgae_URL = row.Picture,
                ui_priority = row.Order,
                remainTime = left,
            })
            .ToWire();
    }
}
