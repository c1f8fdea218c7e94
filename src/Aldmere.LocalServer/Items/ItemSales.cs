namespace Aldmere.LocalServer;

/// <summary>Selling stacks of the bag for their price in gold, all of a request or none of it.</summary>
public static class ItemSales
{
    private const string SalesKey = "1";
    private const string ItemKey = "1";
    private const string CountKey = "2";

    public static void Sell(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var sales = (context.Parameters.GetSFSArray(SalesKey)?.Objects() ?? [])
            .Select(sale => (Id: sale.GetLong(ItemKey), Count: sale.GetInt(CountKey)))
            .ToList();
        var refusal = RefusalToSell(context, hero, sales);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        long gold = 0;
        foreach (var (id, count) in sales)
            gold += Take(context, hero, HeroBag.Find(context.Data, hero, id)!, count, update);

        HeroPurse.AddGold(context.Data, hero, gold, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>
    /// Why the sale may not be made: each stack must be the hero's, in its bag or its card bag, unlocked, sellable and
    /// as large as the count. A card that a page places may go; it leaves its sockets with the sale.
    /// </summary>
    private static ResultCode? RefusalToSell(CommandContext context, Hero hero, List<(long Id, int Count)> sales)
    {
        if (sales.Count == 0 || sales.DistinctBy(sale => sale.Id).Count() != sales.Count)
            return ResultCode.INVALID_SOURCE_ITEM;

        foreach (var (id, count) in sales)
        {
            if (HeroBag.Find(context.Data, hero, id) is not { Row: { } row } item)
                return ResultCode.INVALID_SOURCE_ITEM;

            if (item.Inventory is not (eINVENTORY.INVEN_ITEM or eINVENTORY.INVEN_CARD))
                return ResultCode.INVALID_INVENTORY_TYPE;

            if (HeroBag.IsLocked(context.Data, id))
                return ResultCode.ITEM_LOCK;

            if (StallStore.IsDisplayed(context.Data, id))
                return ResultCode.INVALID_SOURCE_ITEM;

            if (!row.sell_bool)
                return ResultCode.WRONG_ITEM_TYPE;

            if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(item.Count)))
                return ResultCode.NOT_ENOUGH_COUNT;
        }

        return null;
    }

    /// <summary>Takes the count from the stack and gives its price.</summary>
    private static long Take(
        CommandContext context,
        Hero hero,
        OwnedItem item,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        ItemGifts.Take(context.Data, hero, item, count, update);
        return (long)item.Row!.sell_Price * count;
    }
}
