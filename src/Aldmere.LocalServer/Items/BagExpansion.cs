namespace Aldmere.LocalServer;

/// <summary>
/// Buys more places in the bag, the storage, the card bag or the card storage, whole rows of six at a time and no further than the largest size,
/// each place at its price in the expansion table.
/// </summary>
public static class BagExpansion
{
    private const string InventoryKey = "1";
    private const string CountKey = "2";
    private const string CapacityKey = "2";

    public static void Expand(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } joined)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var hero = Heroes.Find(context.Data, joined.Id)!;
        var inventory = (eINVENTORY)context.Parameters.GetInt(InventoryKey);
        var count = context.Parameters.GetInt(CountKey);
        if (RefusalToExpand(context, hero, inventory, count) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var current = HeroBag.CapacityOf(context.Data, hero, inventory);
        var (gold, ruby) = PriceOf(inventory, current, count);
        var update = new CharacterUpdateDataPacket();
        if (gold > 0)
            HeroPurse.AddGold(context.Data, hero, -gold, update);
        if (ruby > 0)
            HeroPurse.AddRuby(context.Data, hero, -ruby, update);

        HeroBag.Grow(context.Data, hero, inventory, count);
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [CapacityKey] = current + count,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>The largest size that buying can give the bag, the storage, the card bag or the card storage.</summary>
    public static int MostOf(eINVENTORY inventory) =>
        inventory switch
        {
            eINVENTORY.STORAGE_ITEM => BagSizes.MostStorage,
            eINVENTORY.INVEN_CARD => BagSizes.MostCards,
            eINVENTORY.STORAGE_CARD => BagSizes.MostCardStorage,
            _ => BagSizes.MostItems,
        };

    /// <summary>What the places after the current size cost, in gold and in rubies; a place without a row is free.</summary>
    public static (long Gold, int Ruby) PriceOf(eINVENTORY inventory, int current, int count)
    {
        long gold = 0;
        var ruby = 0;
        for (var place = current + 1; place <= current + count; place++)
        {
            if (!InventoryDataManager.Instance.TryGetValue(inventory, place, out var row))
                continue;

            if (row.price_type == (int)ePRICE_TYPE.MIREL)
                gold += row.price_value;
            else if (row.price_type == (int)ePRICE_TYPE.RUBY)
                ruby += row.price_value;
        }

        return (gold, ruby);
    }

    private static ResultCode? RefusalToExpand(CommandContext context, Hero hero, eINVENTORY inventory, int count)
    {
        if (
            inventory
            is not (
                eINVENTORY.INVEN_ITEM
                or eINVENTORY.STORAGE_ITEM
                or eINVENTORY.INVEN_CARD
                or eINVENTORY.STORAGE_CARD
            )
        )
            return ResultCode.INVALID_INVENTORY_TYPE;

        var current = HeroBag.CapacityOf(context.Data, hero, inventory);
        if (count <= 0 || count % HeroBag.RowLength != 0)
            return ResultCode.BAD_REQUEST;

        if (!AskedCounts.IsAllowed(count, AskedCounts.Largest(MostOf(inventory) - current)))
            return ResultCode.OVER_MAX_COUNT;

        var (gold, ruby) = PriceOf(inventory, current, count);
        if (hero.Ruby < ruby)
            return ResultCode.NOT_ENOUGH_CASH;

        return hero.Gold < gold ? ResultCode.NOT_ENOUGH_GOLD : null;
    }
}
