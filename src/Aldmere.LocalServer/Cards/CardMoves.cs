using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Moving a card: from the card bag into a socket of a page (a card already there goes back to the bag), out of a
/// page's socket, and between the card bag and the card storage, which charges its price. A refused move has changed
/// nothing.
/// </summary>
public static class CardMoves
{
    public static ResultCode? Apply(
        SqliteTransaction data,
        Hero hero,
        eINVENTORY source,
        OwnedItem card,
        eINVENTORY target,
        int place,
        CharacterUpdateDataPacket update
    )
    {
        if (card.Row is not { main_Type: eITEM_MAIN_TYPE.CARD } row)
            return ResultCode.INVALID_CARD;

        var where = card.Inventory;
        var refusal = (source, target) switch
        {
            (eINVENTORY.INVEN_CARD, _) when HeroCards.IsPage(target) && where == eINVENTORY.INVEN_CARD => SetIntoSocket(
                data,
                hero,
                card,
                row,
                (HeroCards.PageOf(target), place),
                update
            ),
            (_, eINVENTORY.INVEN_CARD) when HeroCards.IsPage(source) && where == eINVENTORY.INVEN_CARD => TakeOut(
                data,
                card,
                HeroCards.PageOf(source)
            ),
            (eINVENTORY.INVEN_CARD, eINVENTORY.STORAGE_CARD) when where == source => Store(
                data,
                hero,
                card,
                row,
                update
            ),
            (eINVENTORY.STORAGE_CARD, eINVENTORY.INVEN_CARD) when where == source => Fetch(data, hero, card),
            _ => ResultCode.INVALID_INVENTORY_TYPE,
        };
        if (refusal is not null)
            return refusal;

        HeroBag.Changed(data, hero, card.UniqueId, update);
        return null;
    }

    /// <summary>
    /// The card's kind must suit the gear of the place, and the gear must be worn with that socket open. A card that
    /// the socket held goes back to the bag, and the update names it too.
    /// </summary>
    private static ResultCode? SetIntoSocket(
        SqliteTransaction data,
        Hero hero,
        OwnedItem card,
        ItemInfoData row,
        (int Page, int Place) socket,
        CharacterUpdateDataPacket update
    )
    {
        var (page, place) = socket;
        if (place < 0 || place / HeroCards.SocketsPerSlot > HeroCards.LastCardSlot)
            return ResultCode.INVALID_EQUIP_SLOT;

        var slot = (eEQUIP_SLOT)(place / HeroCards.SocketsPerSlot);
        if (!Suits(row.card_Type, slot))
            return ResultCode.INVALID_EQUIP_SLOT;

        var gear = HeroBag.WornIn(data, hero, slot);
        var position = place % HeroCards.SocketsPerSlot;
        if (gear?.Row is not { } gearRow)
            return ResultCode.INVALID_EQUIP_SLOT;

        var sockets = GearRecords.Of(data, gear.UniqueId, gear.ItemId).CardSlots;
        if (position >= sockets || position >= gearRow.MostCardSockets())
            return ResultCode.INVALID_EQUIP_SLOT;

        if (HeroCards.CardAt(data, hero, page, place) is { } held && held != card.UniqueId)
        {
            HeroCards.TakeOff(data, held, page);
            HeroBag.Changed(data, hero, held, update);
        }

        HeroCards.Place(data, card.UniqueId, page, place);
        return null;
    }

    public static bool Suits(eCARD_TYPE kind, eEQUIP_SLOT slot) =>
        kind switch
        {
            eCARD_TYPE.WEAPON_CARD => slot == eEQUIP_SLOT.WEAPON,
            eCARD_TYPE.ARMOR_CARD => slot is >= eEQUIP_SLOT.HEAD and <= eEQUIP_SLOT.BOOTS,
            eCARD_TYPE.COSTUM_CARD => slot == eEQUIP_SLOT.COSTUME_ARMOR,
            _ => false,
        };

    private static ResultCode? TakeOut(SqliteTransaction data, OwnedItem card, int page)
    {
        const int NotOnPage = -1;
        if (HeroCards.PlacesOf(data, card.UniqueId)[page - HeroCards.FirstPage] == NotOnPage)
            return ResultCode.INVALID_SOURCE_ITEM;

        HeroCards.TakeOff(data, card.UniqueId, page);
        return null;
    }

    /// <summary>
    /// A card that a page places stays in the bag; the storage takes only loose cards, while it has room, each for the
    /// rubies of its row's storage price, which the card's details show.
    /// </summary>
    private static ResultCode? Store(
        SqliteTransaction data,
        Hero hero,
        OwnedItem card,
        ItemInfoData row,
        CharacterUpdateDataPacket update
    )
    {
        if (HeroCards.IsPlaced(data, card.UniqueId))
            return ResultCode.QUICKSLOT_CARD;

        if (!HeroCards.HasRoom(data, hero, eINVENTORY.STORAGE_CARD))
            return ResultCode.NOT_ENOUGH_INVEN;

        if (Heroes.Find(data, hero.Id)!.Ruby < row.storage_cost)
            return ResultCode.NOT_ENOUGH_FREE_CASH;

        if (row.storage_cost > 0)
            HeroPurse.AddRuby(data, hero, -row.storage_cost, update);
        HeroBag.Place(data, card.UniqueId, HeroCards.InCardStorage);
        return null;
    }

    private static ResultCode? Fetch(SqliteTransaction data, Hero hero, OwnedItem card)
    {
        if (!HeroCards.HasRoom(data, hero, eINVENTORY.INVEN_CARD))
            return ResultCode.FULL_CARD_INVENTORY;

        HeroBag.Place(data, card.UniqueId, HeroCards.InCardBag);
        return null;
    }
}
