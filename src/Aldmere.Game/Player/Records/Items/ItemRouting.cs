/*
 * Adds to item packets and rows the tests for choosing a container, and to dictionaries the steps
 * that build a client record and store it. Items and cards are keyed by unique id, worn items by
 * slot, though the key type is long in both cases.
 */
namespace AldNet;

/// <summary>
/// The questions and steps by which item packets find their containers. A key used twice is an error.
/// </summary>
internal static class ItemRouting
{
    extension(CharacterItemPacket packet)
    {
        public ItemInfoData Row =>
            ItemInfoDataManager.Instance.Get(packet.item_id).Required($"item row {packet.item_id}");
    }

    extension(ItemInfoData row)
    {
        public bool IsGear => row.equip_Type is eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR or eEQUIP_TYPE.ACCESSORY;

        public bool IsCostumeOrPet =>
            row.equip_Type is eEQUIP_TYPE.COSTUME or eEQUIP_TYPE.WEAPONECOSTUME or eEQUIP_TYPE.PET;

        public bool IsWornAsPotion => IsPotionSlot((int)row.equip_Slot);
    }

    public static bool IsPotionSlot(int slot) => (eEQUIP_SLOT)slot is eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2;

    public static void AddItem(this Dictionary<long, CItemInfo> items, CharacterItemPacket packet) =>
        items.Add(packet.unique_id, new CItemInfo(packet));

    /// <summary>
    /// Look up worn items by equipment slot; a unique id would compile as the key but not find the
    /// item.
    /// </summary>
    public static void AddWorn(this Dictionary<long, CItemInfo> slots, CharacterItemPacket packet) =>
        slots.Add(packet.index, new CItemInfo(packet));

    /// <summary>
    /// With the default page, CCardInfo takes the page that the player's actor has open at that
    /// moment.
    /// </summary>
    public static void AddCard(
        this Dictionary<long, CCardInfo> cards,
        CharacterItemPacket packet,
        int page = CCardInfo.CurrentPage
    ) => cards.Add(packet.unique_id, new CCardInfo(packet, page));
}
