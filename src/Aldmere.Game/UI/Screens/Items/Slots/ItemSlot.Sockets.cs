/*
 * Fills the card sockets and adds the marks that are not part of every build: the empty equipment
 * picture, the trade mark and the registration mark. The private InitSocket runs inside Build for
 * the slot's own item, while the overload with cards colours the sockets from an array that the
 * caller supplies. The other public methods draw over what Build left, so they belong after Init.
 */
namespace Aldmere;

// Card sockets, the empty equipment picture and the marks that screens ask for one at a time.
public partial class ItemSlot
{
    private const string EmptySlotPicture = @"ETC\icon_slot_type_{0:000}";

    /// <summary>The sockets of another player's item, coloured by the cards in them.</summary>
    public void InitSocket(ItemCard?[] cards)
    {
        // With no record the count is 0, which hides the sockets. A cards array shorter than the
        // sockets is allowed, as the missing places take the NONE colour.
        var slots = ItemUt?.ItemInfo?.m_cardSlotCount ?? 0;
        for (var i = 0; i < spr_Socket.Length; i++)
        {
            if (spr_Socket[i] is not { } socket)
                continue;

            socket.GameObject.SetActive(IsCardSocket && i < slots);
            var element = i < cards.Length ? cards[i]?.TableBaseData?.element ?? eELEMENT.NONE : eELEMENT.NONE;
            socket.Color = DataManagerHelper.GetCardSlotBackgroundColor(element);
        }
    }

    /// <summary>
    /// Stores the kind even when it has no picture. A necklace has number 8, padded to three
    /// digits, which gives "icon_slot_type_008" under ETC.
    /// </summary>
    public void SetEmptyDefaultIcon(eEQUIP_SLOT kind)
    {
        slotType = kind;
        if (EmptySlotPictureNumber(kind) is not { } number)
            return;

        var name = string.Format(EmptySlotPicture, number);
        if (tex_Icon.Texture?.Name == name)
            return;

        tex_Icon.GameObject.SetActive(true);
        ShowIcon(name);
    }

    /// <summary>
    /// Passing false leaves the background as it was and does not hide it.
    /// </summary>
    public void InitTradeMark(bool show)
    {
        if (!show || ItemUt?.TableBaseData is not { } row)
            return;

        var shown = row.item_State_Type switch
        {
            eITEM_STATE_TYPE.UNBIND_ITEM => true,
            eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM => ItemUt.ItemInfo is not { m_exchange_bool: false },
            _ => false,
        };
        spr_Bg.GameObject.SetActive(shown);
    }

    public void InitRegistSlot()
    {
        if (Mode != StateMode.Equip || !ExhibitionItemRegistManager.IsValid() || ItemUt?.ItemInfo is not { } record)
            return;

        // Null means no mark. A count above 0 shows the round mark alone, and otherwise the check
        // and the dim join it.
        if (ExhibitionItemRegistManager.Instance.AddRegisterCount(record) is not { } left)
            return;

        spr_Round.GameObject.SetActive(true);
        if (left > 0)
            return;

        spr_Check.GameObject.SetActive(true);
        spr_Dim.GameObject.SetActive(true);
    }

    /// <summary>
    /// The range from WEAPON to BOOTS maps by enum value plus one, so reordering those members
    /// would change their pictures. The rest are listed one by one.
    /// </summary>
    private static int? EmptySlotPictureNumber(eEQUIP_SLOT kind) =>
        kind switch
        {
            >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.BOOTS => (int)kind + 1,
            eEQUIP_SLOT.COSTUME_ARMOR => 11,
            eEQUIP_SLOT.NECKLACE => 8,
            eEQUIP_SLOT.EARRING => 7,
            eEQUIP_SLOT.RING => 9,
            eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2 => 10,
            eEQUIP_SLOT.COSTUME_WEAPON => 12,
            eEQUIP_SLOT.LAYERED_COSTUME_ARMOR => 13,
            eEQUIP_SLOT.LAYERED_COSTUME_WEAPON => 14,
            eEQUIP_SLOT.PET => 15,
            _ => null,
        };

    private void InitSocket()
    {
        // Both the table row and the record are needed: the row names the equipment slot and the
        // record holds the socket count.
        if (ItemUt is not { TableBaseData: { } row, ItemInfo: { } record })
        {
            foreach (var socket in spr_Socket)
                socket?.GameObject.SetActive(false);
            return;
        }

        var slots = record.m_cardSlotCount;
        go_Socket.SetActive(slots > 0);
        // Cards are looked up by equipment slot, so they belong to the worn piece. An item that is
        // not worn gets an empty array and its sockets take the NONE colour.
        var cards = IsEquipItem ? Inventory.GetEquipCardArr(row.equip_Slot) : [];
        for (var i = 0; i < spr_Socket.Length; i++)
        {
            if (spr_Socket[i] is not { } socket)
                continue;

            socket.GameObject.SetActive(IsCardSocket && i < slots);
            var element = i < cards.Length ? cards[i]?.TableBaseData?.element ?? eELEMENT.NONE : eELEMENT.NONE;
            socket.Color = DataManagerHelper.GetCardSlotBackgroundColor(element);
        }
    }
}
