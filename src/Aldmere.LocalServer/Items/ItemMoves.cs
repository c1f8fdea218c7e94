namespace Aldmere.LocalServer;

/// <summary>
/// Moving an item: from the bag onto the slot it is worn in (what was worn there goes to the bag), from a worn slot
/// back to the bag, and between the bag and the storage. A slot holds one item, so a costume put on takes the place
/// of the one worn there, and one taken off needs a place among the costumes rather than in the item bag. Cards move
/// by their own rules.
/// </summary>
public static class ItemMoves
{
    private const string SourceInventoryKey = "1";
    private const string SourceItemKey = "2";
    private const string TargetInventoryKey = "3";
    private const string TargetItemKey = "4";
    private const string TargetSlotKey = "5";

    public static void Move(CommandContext context, Lobby lobby)
    {
        var parameters = context.Parameters;
        var request = new MoveRequest(
            (eINVENTORY)parameters.GetInt(SourceInventoryKey),
            parameters.GetLong(SourceItemKey),
            (eINVENTORY)parameters.GetInt(TargetInventoryKey),
            parameters.GetLong(TargetItemKey),
            (eEQUIP_SLOT)parameters.GetInt(TargetSlotKey)
        );
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var refusal = Apply(context, hero, request, update);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [SourceInventoryKey] = (int)request.Source,
                [TargetInventoryKey] = (int)request.Target,
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    /// <summary>Carries out the move, or names why it may not be made; a refused move has changed nothing.</summary>
    private static ResultCode? Apply(
        CommandContext context,
        Hero hero,
        MoveRequest request,
        CharacterUpdateDataPacket update
    )
    {
        var data = context.Data;
        if (HeroBag.Find(data, hero, request.SourceItem) is not { Row: { } row } item)
            return ResultCode.INVALID_SOURCE_ITEM;

        if (HeroCards.IsCardSlot(item.Slot))
            return CardMoves.Apply(data, hero, request.Source, item, request.Target, (int)request.Slot, update);

        if (item.Inventory != request.Source)
            return ResultCode.INVALID_INVENTORY_TYPE;

        switch ((request.Source, request.Target))
        {
            case (eINVENTORY.INVEN_ITEM, eINVENTORY.ITEM_EQUIP):
                return Equip(context, hero, request, item, row, update);
            case (eINVENTORY.ITEM_EQUIP, eINVENTORY.INVEN_ITEM):
            case (eINVENTORY.STORAGE_ITEM, eINVENTORY.INVEN_ITEM):
                return PutInto(context, hero, item, eINVENTORY.INVEN_ITEM, HeroPurse.InBag, update);
            case (eINVENTORY.INVEN_ITEM, eINVENTORY.STORAGE_ITEM):
                return PutInto(context, hero, item, eINVENTORY.STORAGE_ITEM, HeroBag.InStorage, update);
            default:
                return ResultCode.INVALID_INVENTORY_TYPE;
        }
    }

    private static ResultCode? Equip(
        CommandContext context,
        Hero hero,
        MoveRequest request,
        OwnedItem item,
        ItemInfoData row,
        CharacterUpdateDataPacket update
    )
    {
        var data = context.Data;
        if (ItemRules.RefusalToWear(row, request.Slot, hero) is { } refusal)
            return refusal;

        var worn = HeroBag.WornIn(data, hero, request.Slot);
        var named = request.TargetItem < 0 ? null : HeroBag.Find(data, hero, request.TargetItem);
        if (named?.UniqueId != worn?.UniqueId)
            return ResultCode.INVALID_TARGET_ITEM;

        if (worn is not null)
        {
            HeroBag.Place(data, worn.UniqueId, HeroPurse.InBag);
            HeroBag.Changed(data, hero, worn.UniqueId, update);
        }

        HeroBag.Place(data, item.UniqueId, (int)request.Slot);
        HeroBag.Changed(data, hero, item.UniqueId, update);
        return null;
    }

    private static ResultCode? PutInto(
        CommandContext context,
        Hero hero,
        OwnedItem item,
        eINVENTORY inventory,
        int slot,
        CharacterUpdateDataPacket update
    )
    {
        var data = context.Data;
        var toCostumes = inventory == eINVENTORY.INVEN_ITEM && item.Row is { } row && CostumeBag.IsCostume(row);
        // A consumable taken out of a potion slot keeps the bag's place that it held while worn.
        var hasPlace = inventory == eINVENTORY.INVEN_ITEM && HeroBag.TakesABagPlace(item.Slot);
        var hasRoom =
            hasPlace || (toCostumes ? CostumeBag.HasRoom(data, hero) : HeroBag.HasRoom(data, hero, inventory));
        if (!hasRoom)
            return inventory == eINVENTORY.STORAGE_ITEM ? ResultCode.NOT_ENOUGH_INVEN : ResultCode.FULL_ITEM_INVENTORY;

        HeroBag.Place(data, item.UniqueId, slot);
        HeroBag.Changed(data, hero, item.UniqueId, update);
        return null;
    }

    private sealed record MoveRequest(
        eINVENTORY Source,
        long SourceItem,
        eINVENTORY Target,
        long TargetItem,
        eEQUIP_SLOT Slot
    );
}
