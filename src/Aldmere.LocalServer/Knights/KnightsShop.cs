using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The knights' coin shop: products priced in the account's knights points, some opened by the order's grade and
/// some limited to a count a term. A purchase is checked whole before anything is paid, and the points and the goods
/// change in one transaction.
/// </summary>
public sealed class KnightsShop : IFeature
{
    /// <summary>The most of one product that a purchase takes.</summary>
    public const int MostAtOnce = 100;

    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;
    private Lobby lobby = new();

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS knights_shop_counts (
                    account INTEGER NOT NULL REFERENCES accounts (id),
                    shop INTEGER NOT NULL,
                    term TEXT NOT NULL,
                    count INTEGER NOT NULL,
                    PRIMARY KEY (account, shop))
                """,
        ];

    public void Register(ServerSetup setup)
    {
        clock = setup.Clock;
        calendar = setup.Calendar;
        lobby = setup.Lobby;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.KNIGHT_SHOP_BUY_INFO, Counts);
        commands.Add(Protocol.KNIGHT_SHOP_PURCHASE, Purchase);
    }

    private DateOnly Today => calendar!.Today;

    /// <summary>What the account bought this term of each limited product.</summary>
    private void Counts(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var counts = KnightShopInfoDataManager
            .Instance.EntireItems.Where(row => row.buy_type != eBUY_TYPE.NONE)
            .Select(row => (Row: row, Count: BoughtIn(context.Data, hero.AccountId, row)))
            .Where(entry => entry.Count > 0)
            .Select(entry => new ShopBuyCountInfoPacket
            {
                shop_id = entry.Row.id,
                count = entry.Count,
                remain_time = SecondsLeft(entry.Row),
            });
        context.Reply(new() { ["1"] = counts.ToWire() });
    }

    /// <summary>
    /// A count of one product: on show, for an order of its grade, within its term's limit, paid in knights points
    /// that the account holds, with room for its goods; the goods come through the update block.
    /// </summary>
    private void Purchase(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var row = KnightShopInfoDataManager.Instance.Get(context.Parameters.GetInt("1"));
        var count = context.Parameters.GetInt("2");
        if (Refusal(context.Data, hero, row, count) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var product = row!;
        var update = new CharacterUpdateDataPacket();
        MintAccounts.Add(context.Data, hero.AccountId, -(product.price_value * count), 0, update);
        var goods = new RewardData(
            product.reward.rewardType,
            product.reward.rewardValue,
            product.reward.rewardCount * count,
            0
        );
        HeroPurse.Pay(context.Data, hero, goods, update, isFirstClear: false);
        var now = BoughtIn(context.Data, hero.AccountId, product) + count;
        if (product.buy_type != eBUY_TYPE.NONE)
            SaveCount(context.Data, hero.AccountId, product, now);

        var result = new KnightShopBuyPacket
        {
            shop_id = product.id,
            is_buy_count_max = product.buy_type != eBUY_TYPE.NONE && now >= product.buy_limited_count,
            remainSec = SecondsLeft(product),
        };
        context.Reply(
            new()
            {
                ["1"] = result,
                ["2"] = now,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>The first rule that the purchase breaks, or null when it may go through.</summary>
    private ResultCode? Refusal(SqliteTransaction data, Hero hero, KnightShopInfoData? row, int count)
    {
        if (
            row is not { show_bool: true, price_type: ePRICE_TYPE.KNIGHTS_POINT }
            || !AskedCounts.IsAllowed(count, AskedCounts.Largest(MostAtOnce))
        )
            return ResultCode.BAD_REQUEST;

        if (KnightsOrders.Of(data, hero.AccountId) is not { } order)
            return ResultCode.NOT_EXISTS;

        if (order.Rank < row.knight_grade)
            return ResultCode.BELOW_LEVEL;

        var bought = BoughtIn(data, hero.AccountId, row);
        if (row.buy_type != eBUY_TYPE.NONE && bought + count > row.buy_limited_count)
            return ResultCode.OVER_MAX_COUNT;

        if (MintAccounts.Of(data, hero.AccountId).MintPower < (long)row.price_value * count)
            return ResultCode.NOT_ENOUGH_POINTS;

        return row.reward.rewardType == (int)eREWARD_TYPE.ITEM && HeroPurse.IsBagFull(data, hero)
            ? ResultCode.FULL_ITEM_INVENTORY
            : null;
    }

    private int BoughtIn(SqliteTransaction data, long accountId, KnightShopInfoData row) =>
        data.Scalar(
            "SELECT count FROM knights_shop_counts WHERE account = $account AND shop = $shop AND term = $term",
            ("$account", accountId),
            ("$shop", row.id),
            ("$term", ShopTerms.TermOf(row.buy_term_type, Today))
        )
            is long count
            ? (int)count
            : 0;

    private void SaveCount(SqliteTransaction data, long accountId, KnightShopInfoData row, int count) =>
        data.Execute(
            """
            INSERT OR REPLACE INTO knights_shop_counts (account, shop, term, count)
            VALUES ($account, $shop, $term, $count)
            """,
            ("$account", accountId),
            ("$shop", row.id),
            ("$term", ShopTerms.TermOf(row.buy_term_type, Today)),
            ("$count", count)
        );

    private long SecondsLeft(KnightShopInfoData row) =>
        ShopTerms.SecondsToReset(row.buy_term_type, clock.GetUtcNow(), calendar!.TimeZoneHours);
}
