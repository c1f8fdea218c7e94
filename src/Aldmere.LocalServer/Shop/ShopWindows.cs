namespace Aldmere.LocalServer;

/// <summary>
/// When a shop entry is on sale and when its discount runs. The table gives both windows in seconds since 1970 (UTC);
/// an entry shown always has no window, and a discount runs only within its window, since the client counts the
/// discount down to its end.
/// </summary>
public static class ShopWindows
{
    private const float DiscountUnit = 0.0001f;

    /// <summary>Whether the entry is in the shop now.</summary>
    public static bool IsShown(ShopInfoData row, DateTimeOffset now) =>
        row.display_show_type switch
        {
            eDISPLAY_SHOW_TYPE.ALWAYS => true,
            eDISPLAY_SHOW_TYPE.SCHEDULE => Within(now, row.display_show_time, row.display_hide_time),
            _ => false,
        };

    /// <summary>Whole seconds until a scheduled entry leaves the shop; null for one shown always or not shown now.</summary>
    public static long? SecondsShown(ShopInfoData row, DateTimeOffset now) =>
        row.display_show_type == eDISPLAY_SHOW_TYPE.SCHEDULE && IsShown(row, now)
            ? SecondsUntil(now, row.display_hide_time)
            : null;

    public static bool IsDiscounted(ShopInfoData row, DateTimeOffset now) =>
        row.dc_bool && row.dc_percent > 0 && Within(now, row.dc_start_time, row.dc_end_time);

    /// <summary>Whole seconds until the discount ends; null while none runs.</summary>
    public static long? SecondsDiscounted(ShopInfoData row, DateTimeOffset now) =>
        IsDiscounted(row, now) ? SecondsUntil(now, row.dc_end_time) : null;

    /// <summary>
    /// The price of one, less the running discount, rounded to a whole number with halves to the even one, worked out
    /// in single precision as the client shows it.
    /// </summary>
    public static long UnitPrice(ShopInfoData row, DateTimeOffset now)
    {
        var price = row.price_value;
        if (IsDiscounted(row, now))
            price -= price * row.dc_percent * DiscountUnit;

        return (long)MathF.Round(price, MidpointRounding.ToEven);
    }

    private static bool Within(DateTimeOffset now, long start, long end) =>
        now.ToUnixTimeSeconds() >= start && now.ToUnixTimeSeconds() < end;

    private static long SecondsUntil(DateTimeOffset now, long end) => Math.Max(0, end - now.ToUnixTimeSeconds());
}
