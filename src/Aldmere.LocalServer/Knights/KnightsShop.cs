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

    private readonly CommunityShopCounts counts = new("knights_shop_counts", "account", "accounts");
    private Lobby lobby = new();

    public IEnumerable<string> Schema => [counts.Schema];

    public void Register(ServerSetup setup)
    {
        counts.Register(setup);
        lobby = setup.Lobby;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.KNIGHT_SHOP_BUY_INFO, Counts);
        commands.Add(Protocol.KNIGHT_SHOP_PURCHASE, Purchase);
    }

    /// <summary>What the account bought this term of each limited product.</summary>
    private void Counts(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var bought = counts.Of(context.Data, hero.AccountId, KnightShopInfoDataManager.Instance.EntireItems);
        context.Reply(new() { ["1"] = bought.ToWire() });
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
        var now = counts.Add(context.Data, hero.AccountId, product, count);

        var result = new KnightShopBuyPacket
        {
            shop_id = product.id,
            is_buy_count_max = CommunityShopCounts.IsAtLimit(product, now),
            remainSec = counts.SecondsLeft(product),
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

        if (counts.WouldPassLimit(data, hero.AccountId, row, count))
            return ResultCode.OVER_MAX_COUNT;

        if (MintAccounts.Of(data, hero.AccountId).MintPower < (long)row.price_value * count)
            return ResultCode.NOT_ENOUGH_POINTS;

        return row.reward.rewardType == (int)eREWARD_TYPE.ITEM && HeroPurse.IsBagFull(data, hero)
            ? ResultCode.FULL_ITEM_INVENTORY
            : null;
    }
}
