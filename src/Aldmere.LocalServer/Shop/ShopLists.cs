using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The shop list's counters for the joined hero: each limited entry's purchases in its current term with the seconds
/// until the term starts afresh, the seconds until each scheduled entry leaves the shop, and the seconds until each
/// running discount ends.
/// </summary>
public sealed class ShopLists(Lobby lobby, TimeProvider clock, ServerCalendar calendar)
{
    private const string CountsKey = "1";
    private const string DisplaysKey = "2";
    private const string DiscountsKey = "3";

    public void List(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = clock.GetUtcNow();
        var rows = ShopInfoDataManager.Instance.GetActiveList();
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [CountsKey] = Counts(context.Data, hero.Id, rows, now).ToWire(),
                [DisplaysKey] = Displays(rows, now).ToWire(),
                [DiscountsKey] = Discounts(rows, now).ToWire(),
            }
        );
    }

    /// <summary>Every scheduled entry, with the seconds it stays: none for one that is not on sale now.</summary>
    private static IEnumerable<ShopDisplayTimeInfoPacket> Displays(List<ShopInfoData> rows, DateTimeOffset now) =>
        rows.Where(row => row.display_show_type == eDISPLAY_SHOW_TYPE.SCHEDULE)
            .Select(row => new ShopDisplayTimeInfoPacket
            {
                shop_id = row.Id,
                remain_time = ShopWindows.SecondsShown(row, now) ?? 0,
            });

    private static IEnumerable<ShopDiscountInfoPacket> Discounts(List<ShopInfoData> rows, DateTimeOffset now) =>
        rows.Select(row => (Row: row, Seconds: ShopWindows.SecondsDiscounted(row, now)))
            .Where(discount => discount.Seconds is not null)
            .Select(discount => new ShopDiscountInfoPacket
            {
                shop_id = discount.Row.Id,
                remain_time = discount.Seconds!.Value,
            });

    private IEnumerable<ShopBuyCountInfoPacket> Counts(
        SqliteTransaction data,
        int heroId,
        List<ShopInfoData> rows,
        DateTimeOffset now
    )
    {
        var bought = ShopCounts.AllIn(data, heroId, calendar.DayOf(now));
        return rows.Where(row => row.buy_type != eBUY_TYPE.NONE)
            .Select(row => new ShopBuyCountInfoPacket
            {
                shop_id = row.Id,
                count = bought.GetValueOrDefault(row.Id),
                remain_time = ShopTerms.SecondsToReset(row.buy_term_type, now, calendar.TimeZoneHours),
            });
    }
}
