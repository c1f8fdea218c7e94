using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Making a bound item tradeable again, for unbind tickets. Only the hero's own gear in the bag or the storage, or a
/// card of its card bag, may change owner, once, and only when the hero holds every ticket that it costs.
/// </summary>
public static class ItemUnbinding
{
    private const string ItemKey = "1";

    public const string Schema = "CREATE TABLE IF NOT EXISTS hero_item_trades (unique_id INTEGER PRIMARY KEY)";

    public static int TicketItem => AvatarInventory.CurrencyItemOf(eETC_TYPE.UNBIND_TICKET);

    public static void Unbind(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var item = HeroBag.Find(context.Data, hero, context.Parameters.GetLong(ItemKey));
        if (Refusal(context.Data, item) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var needed = item!.Row!.OwnerChangeTickets()!.Value;
        var update = new CharacterUpdateDataPacket();
        if (!TicketStacks.TryTake(context.Data, hero, TicketItem, needed, update))
        {
            context.Fail(ResultCode.NOT_ENOUGH_COUNT);
            return;
        }

        context.Data.Execute("INSERT INTO hero_item_trades (unique_id) VALUES ($id)", ("$id", item.UniqueId));
        HeroBag.Changed(context.Data, hero, item.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    public static bool IsTradeable(SqliteTransaction data, long uniqueId) =>
        data.Scalar("SELECT 1 FROM hero_item_trades WHERE unique_id = $id", ("$id", uniqueId)) is not null;

    // Another hero's item is not found at all; worn gear must come off first, and a tradeable item has no owner to lose.
    private static ResultCode? Refusal(SqliteTransaction data, OwnedItem? item)
    {
        // A missing or empty count would make the change free; such an item cannot change owner.
        if (item?.Row?.OwnerChangeTickets() is not > 0)
            return ResultCode.INVALID_SOURCE_ITEM;

        // Gear that never binds trades as it is, and gear bound to the account or on pick-up stays bound: only gear
        // that binds when worn has an owner to lose.
        if (
            item.Row.main_Type == eITEM_MAIN_TYPE.EQUIP
            && item.Row.item_State_Type != eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM
        )
            return ResultCode.INVALID_SOURCE_ITEM;

        if (item.Inventory == eINVENTORY.ITEM_EQUIP)
            return ResultCode.INVALID_EQUIP_ITEM;

        // A card changes owner from the card bag only, as its details offer it there.
        if (item.Inventory == eINVENTORY.STORAGE_CARD)
            return ResultCode.INVALID_INVENTORY_TYPE;

        return IsTradeable(data, item.UniqueId) ? ResultCode.ALREADY_EXISTS : null;
    }
}
