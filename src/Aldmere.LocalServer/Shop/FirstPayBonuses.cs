using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The bonus of the month's first purchase through the store: the first store transaction that an account is granted
/// in a month of the server's calendar brings the month's bonus package too, in the shop mail. Each month names its
/// package by a constant; a month without one brings no bonus.
/// </summary>
public static class FirstPayBonuses
{
    private const string StateKey = "1";
    private const string EndsInKey = "2";
    private const string ShopKey = "3";
    private const int StillToEarn = 0;
    private const int Earned = 1;

    /// <summary>The state of the account's bonus, as the join and the bonus's own request tell it.</summary>
    public static WireObject StateOf(
        SqliteTransaction data,
        long accountId,
        DateTimeOffset now,
        ServerCalendar calendar
    )
    {
        var monthStart = calendar.MonthStartOf(now);
        return new()
        {
            [StateKey] = IsEarned(data, accountId, monthStart) ? Earned : StillToEarn,
            [EndsInKey] = (long)(monthStart.AddMonths(1) - now).TotalMilliseconds,
            [ShopKey] = BonusShopOf(monthStart),
        };
    }

    /// <summary>The bonus's entry, when a store transaction granted now would be the account's first of the month.</summary>
    public static ShopInfoData? DueBy(
        SqliteTransaction data,
        long accountId,
        DateTimeOffset now,
        ServerCalendar calendar
    )
    {
        var monthStart = calendar.MonthStartOf(now);
        if (IsEarned(data, accountId, monthStart))
            return null;

        return ShopInfoDataManager.Instance.Get(BonusShopOf(monthStart));
    }

    private static int BonusShopOf(DateTimeOffset monthStart) =>
        BasisType.FirstPayBonus.HasInt(monthStart.Month) ? BasisType.FirstPayBonus.GetInt(monthStart.Month) : 0;

    /// <summary>Whether the account was granted a store transaction since the month began.</summary>
    private static bool IsEarned(SqliteTransaction data, long accountId, DateTimeOffset monthStart) =>
        data.Scalar(
            "SELECT 1 FROM store_receipts WHERE account = $account AND granted_at >= $start",
            ("$account", accountId),
            ("$start", monthStart.ToUnixTimeMilliseconds())
        )
            is not null;
}
