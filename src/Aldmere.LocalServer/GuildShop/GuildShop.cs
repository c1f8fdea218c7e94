namespace Aldmere.LocalServer;

/// <summary>
/// The guild shop: products priced in a hero's guild points, each limited to a count a term when its row says so.
/// A purchase is checked whole before anything is paid, and the points and the goods change in one transaction.
/// </summary>
public sealed class GuildShop : IFeature
{
    /// <summary>The most of one product that a purchase takes.</summary>
    public const int MostAtOnce = 100;

    private readonly CommunityShopCounts counts = new("guild_shop_counts", "hero", "heroes");
    private Lobby lobby = new();

    public IEnumerable<string> Schema => [GuildPoints.Schema, counts.Schema];

    public void Register(ServerSetup setup)
    {
        counts.Register(setup);
        lobby = setup.Lobby;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.GUILD_SHOP_BUY_INFO, Counts);
        commands.Add(Protocol.GUILD_SHOP_PURCHASE, Purchase);
    }

    /// <summary>What the hero bought this term of each limited product.</summary>
    private void Counts(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var bought = counts.Of(context.Data, hero.Id, GuildShopDataManager.Instance.EntireItems);
        context.Reply(new() { ["1"] = bought.ToWire() });
    }

    /// <summary>
    /// A count of one product: on show, of a hero in a guild, within its term's limit, paid in guild points that the
    /// hero holds, with room for its goods; the goods come through the update block.
    /// </summary>
    private void Purchase(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var row = GuildShopDataManager.Instance.Get(context.Parameters.GetInt("1"));
        var count = context.Parameters.GetInt("2");
        var price = row is null ? 0 : (long)Math.Ceiling(row.price_value) * count;
        var refusal =
            row is not { show_bool: true, price_type: ePRICE_TYPE.GUILD_POINT } ? ResultCode.BAD_REQUEST
            : !AskedCounts.IsAllowed(count, AskedCounts.Largest(MostAtOnce)) ? ResultCode.BAD_REQUEST
            : GuildRecords.MembershipOf(context.Data, hero.Id) is null ? ResultCode.CHAR_GUILD_NOT_FOUND
            : counts.WouldPassLimit(context.Data, hero.Id, row, count) ? ResultCode.OVER_MAX_COUNT
            : GuildPoints.Of(context.Data, hero.Id) < price ? ResultCode.NOT_ENOUGH_POINTS
            : row.reward.rewardType == (int)eREWARD_TYPE.ITEM && HeroPurse.IsBagFull(context.Data, hero)
                ? ResultCode.FULL_ITEM_INVENTORY
            : null;
        if (refusal is not null || row is null)
        {
            context.Fail(refusal ?? ResultCode.BAD_REQUEST);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        update.GuildPoint = GuildPoints.Spend(context.Data, hero.Id, price);
        var goods = new RewardData(row.reward.rewardType, row.reward.rewardValue, row.reward.rewardCount * count, 0);
        HeroPurse.Pay(context.Data, hero, goods, update, isFirstClear: false);
        var now = counts.Add(context.Data, hero.Id, row, count);

        var result = new GuildShopBuyPacket
        {
            shop_id = row.id,
            is_buy_count_max = CommunityShopCounts.IsAtLimit(row, now),
            remainSec = counts.SecondsLeft(row),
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
}
