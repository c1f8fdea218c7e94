using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The licences of the passes, sold in the shop. A licence comes as one shop mail that names its row and carries no
/// goods; taking the mail unlocks the special line: a season's licence for the hero in that season, a growth pass's
/// licence for the whole account. A licence is sold only while it can still be used: its season running, its growth
/// pass open, and not already held or waiting in the mailbox.
/// </summary>
public static class PassLicences
{
    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_season_licences (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    season INTEGER NOT NULL,
                    PRIMARY KEY (hero, season))
                """,
            """
                CREATE TABLE IF NOT EXISTS account_growth_licences (
                    account INTEGER NOT NULL,
                    licence INTEGER NOT NULL,
                    PRIMARY KEY (account, licence))
                """,
        ];

    public static bool IsLicence(ShopInfoData row) =>
        row.product_Type
            is ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE
                or ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE
                or ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE
                or ePRODUCT_TYPE.ADVR_NFT_LICENSE;

    public static bool IsLicenceMail(StoredMail? mail) =>
        mail is { ShopId: > 0 } && ShopInfoDataManager.Instance.Get(mail.ShopId) is { } row && IsLicence(row);

    /// <summary>Why the licence cannot be sold to the hero now, or null when it can (or the row is no licence).</summary>
    public static ResultCode? SaleRefusal(
        SqliteTransaction data,
        Hero hero,
        ShopInfoData row,
        string contentFolder,
        DateTimeOffset now
    )
    {
        if (!IsLicence(row))
            return null;

        if (Owner(data, hero, row, contentFolder, now) is not { } owner)
            return ResultCode.CONTENTS_LOCK;

        if (owner.IsHeld || IsWaiting(data, hero.Id, row.Id))
            return ResultCode.OVER_MAX_COUNT;

        return null;
    }

    /// <summary>The licence's one mail, in the purchase's transaction.</summary>
    public static void Send(SqliteTransaction data, Hero hero, ShopInfoData row, DateTimeOffset now)
    {
        var title = $"{{0}}<T>{row.product_name_id}";
        MailBox.Send(
            data,
            hero.Id,
            new Letter(eMAIL_TYPE.SHOP_MAIL, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.BUY_SHOP, title, null, row.Id)
            {
                IsOwed = true,
            },
            now
        );
    }

    /// <summary>Why a licence's mail cannot be taken now: its season is over, or its pass closed.</summary>
    public static ResultCode? TakeRefusal(
        SqliteTransaction data,
        Hero hero,
        int shopId,
        string contentFolder,
        DateTimeOffset now
    ) =>
        ShopInfoDataManager.Instance.Get(shopId) is { } row
        && IsLicence(row)
        && Owner(data, hero, row, contentFolder, now) is null
            ? ResultCode.CONTENTS_LOCK
            : null;

    /// <summary>Unlocks the special line of the licence that a taken shop mail named; nothing for any other mail.</summary>
    public static void Take(SqliteTransaction data, Hero hero, int shopId, string contentFolder, DateTimeOffset now)
    {
        if (ShopInfoDataManager.Instance.Get(shopId) is not { } row || !IsLicence(row))
            return;

        if (Owner(data, hero, row, contentFolder, now) is not { IsHeld: false } owner)
            return;

        owner.Hold();
    }

    /// <summary>Whether the hero holds the licence of a season.</summary>
    public static bool HoldsSeason(SqliteTransaction data, int heroId, PassSeason season) =>
        data.Scalar(
            "SELECT 1 FROM hero_season_licences WHERE hero = $hero AND season = $season",
            ("$hero", heroId),
            ("$season", season.Number)
        )
            is not null;

    /// <summary>Whether the account holds the licence of a growth pass.</summary>
    public static bool HoldsGrowth(SqliteTransaction data, long accountId, int licence) =>
        data.Scalar(
            "SELECT 1 FROM account_growth_licences WHERE account = $account AND licence = $licence",
            ("$account", accountId),
            ("$licence", licence)
        )
            is not null;

    private static bool IsWaiting(SqliteTransaction data, int heroId, int shopId) =>
        data.Scalar(
            "SELECT 1 FROM mails WHERE hero = $hero AND kind = $kind AND shop_id = $shop",
            ("$hero", heroId),
            ("$kind", (int)eMAIL_TYPE.SHOP_MAIL),
            ("$shop", shopId)
        )
            is not null;

    /// <summary>Who a licence belongs to when bought now, or null when it cannot be used now.</summary>
    private static Holder? Owner(
        SqliteTransaction data,
        Hero hero,
        ShopInfoData row,
        string contentFolder,
        DateTimeOffset now
    )
    {
        switch (row.product_Type)
        {
            case ePRODUCT_TYPE.ADVR_LV_EVENT_LICENSE:
                if (
                    PassCalendar.Seasons.Running(contentFolder, now) is not { } season
                    || season.Schedule.ShopInfoLicense != row.Id
                )
                    return null;

                return new Holder(
                    HoldsSeason(data, hero.Id, season),
                    () =>
                        data.Execute(
                            "INSERT INTO hero_season_licences (hero, season) VALUES ($hero, $season)",
                            ("$hero", hero.Id),
                            ("$season", season.Number)
                        )
                );
            case ePRODUCT_TYPE.ADVR_GROW_LV_LICENSE or ePRODUCT_TYPE.ADVR_GROW_SCENARIO_LICENSE:
                if (GrowthPasses.OpenPass(row.Id) is null)
                    return null;

                return new Holder(
                    HoldsGrowth(data, hero.AccountId, row.Id),
                    () =>
                        data.Execute(
                            "INSERT INTO account_growth_licences (account, licence) VALUES ($account, $licence)",
                            ("$account", hero.AccountId),
                            ("$licence", row.Id)
                        )
                );
            case ePRODUCT_TYPE.ADVR_NFT_LICENSE:
                if (
                    PartnerCalendar.Seasons.Running(contentFolder, now) is not { } partnerSeason
                    || partnerSeason.Schedule.shop_info_license_codename != row.Id
                )
                    return null;

                return new Holder(
                    PartnerPassRecords.HoldsLicence(data, hero.Id, partnerSeason),
                    () => PartnerPassRecords.GrantLicence(data, hero.Id, partnerSeason)
                );
            default:
                return null;
        }
    }

    private sealed record Holder(bool IsHeld, Action Hold);
}
