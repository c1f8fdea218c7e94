using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Opening one more card socket on a weapon or a piece of armour, for the gold or rubies that its socket kind and
/// its sockets so far cost, up to the most that its kind may have.
/// </summary>
public static class GearSockets
{
    private const string InventoryKey = "1";
    private const string ItemKey = "2";

    public static void Add(CommandContext context, Lobby lobby)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var inventory = (eINVENTORY)context.Parameters.GetInt(InventoryKey);
        var item = HeroBag.Find(data, hero, context.Parameters.GetLong(ItemKey));
        if (item?.Row is not { equip_Type: eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR } row || item.Inventory != inventory)
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        var gear = GearRecords.Of(data, item.UniqueId, item.ItemId);
        if (gear.CardSlots >= MostOf(row))
        {
            context.Fail(ResultCode.ALREADY_MAX);
            return;
        }

        if (PriceOf(row, gear.CardSlots) is not var (currency, amount))
        {
            context.Fail(ResultCode.INVALID_SOURCE_ITEM);
            return;
        }

        if (!GearCosts.HasCurrency(data, hero, currency, amount))
        {
            context.Fail(currency == eREWARD_TYPE.RUBY ? ResultCode.NOT_ENOUGH_FREE_CASH : ResultCode.NOT_ENOUGH_GOLD);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        GearCosts.PayCurrency(data, hero, currency, amount, update);
        GearRolls.Drop(data, item.UniqueId);
        GearRecords.Write(data, item.UniqueId, gear with { CardSlots = gear.CardSlots + 1 });
        HeroBag.Changed(data, hero, item.UniqueId, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>A plain socket kind opens two sockets at most, a set three; costumes open none here.</summary>
    public static int MostOf(ItemInfoData row) =>
        row.card_Slot_Type switch
        {
            eCARD_SLOT_TYPE.NORMAL or eCARD_SLOT_TYPE.SET => row.MostCardSockets(),
            _ => 0,
        };

    /// <summary>The price of the next socket: the first step up to one socket, the second at two.</summary>
    public static (eREWARD_TYPE Currency, int Amount)? PriceOf(ItemInfoData row, int sockets)
    {
        var (price, kind) = row.card_Slot_Type switch
        {
            eCARD_SLOT_TYPE.NORMAL => (BasisType.NormalSlotPriceValue, BasisType.NormalSlotPriceType),
            eCARD_SLOT_TYPE.SET => (BasisType.SetSlotPriceValue, BasisType.SetSlotPriceType),
            _ => (null, null),
        };
        if (price is null || kind is null)
            return null;

        var step = sockets <= 1 ? 1 : 2;
        var currency = (ePRICE_TYPE)kind.GetInt(-1) switch
        {
            ePRICE_TYPE.MIREL => eREWARD_TYPE.GOLD,
            ePRICE_TYPE.RUBY => eREWARD_TYPE.RUBY,
            _ => eREWARD_TYPE.NONE,
        };
        return currency == eREWARD_TYPE.NONE ? null : (currency, price.GetInt(step));
    }

    /// <summary>The cards that any page sets into the sockets of a worn slot.</summary>
    public static List<long> CardsIn(SqliteTransaction data, Hero hero, int slot) =>
        data.Rows(
            """
            SELECT DISTINCT p.unique_id FROM hero_card_places p JOIN hero_items i ON i.unique_id = p.unique_id
            WHERE i.hero = $hero AND p.place / $sockets = $slot
            """,
            row => row.GetInt64(0),
            ("$hero", hero.Id),
            ("$sockets", HeroCards.SocketsPerSlot),
            ("$slot", slot)
        );
}
