namespace AldNet;

/// <summary>One card.</summary>
public sealed class CCardInfo : ClientRecord
{
    /// <summary>Stands for the quick-slot page that the player's own character has open.</summary>
    public const int CurrentPage = -1;

    private const int LastPage = 4;

    /// <summary>
    /// The slot on the quick-slot page in use. Here and on each page, a negative slot means not on it.
    /// </summary>
    public int m_index;
    public int m_templateID;
    public long m_uniqueID;
    public int m_level;
    public int m_exp;
    public int m_bonus_ability;
    public bool m_isLock;
    public int m_quickslot_index1;
    public int m_quickslot_index2;
    public int m_quickslot_index3;
    public int m_quickslot_index4;

    [Kept]
    public CardInventory cardInvenType;
    public bool m_exchange_bool;
    public int m_unbind_remain_count;

    public CCardInfo() { }

    public CCardInfo(CharacterItemPacket packet, int quickSlot)
    {
        var page = quickSlot < 0 ? VData.Instance.UserData.GetActor().CardQuickSlotNumber : quickSlot;
        m_index = packet.QuickSlotIndex(page is >= 1 and <= LastPage ? page : 1);
        m_templateID = packet.item_id;
        m_uniqueID = packet.unique_id;
        m_level = packet.level;
        m_exp = packet.exp;
        m_bonus_ability = packet.bonus_ability;
        m_isLock = packet.is_lock;
        m_quickslot_index1 = packet.quick_slot_index_1;
        m_quickslot_index2 = packet.quick_slot_index_2;
        m_quickslot_index3 = packet.quick_slot_index_3;
        m_quickslot_index4 = packet.quick_slot_index_4;
        m_exchange_bool = packet.exchange_bool;
        m_unbind_remain_count = packet.unbind_remain_count;
        cardInvenType = packet.type switch
        {
            eINVENTORY.INVEN_CARD => CardInventory.Inventory,
            eINVENTORY.STORAGE_CARD => CardInventory.Storage,
            _ => packet.IsOnQuickSlot ? CardInventory.Equip : default,
        };
    }

    public CCardInfo(RewardPacket? reward, ItemInfoData itemInfo)
    {
        if (reward is null)
            return;

        m_templateID = reward.reward_value;
        m_level = 1;
        m_bonus_ability = FirstBonusAbility(itemInfo) ?? 0;
    }

    /// <summary>The bonus ability shown on a new card; null when the tables have none for it.</summary>
    internal static int? FirstBonusAbility(ItemInfoData card) =>
        ItemCardOptionDataManager.Instance.Get(card.card_Option) is { } option
            ? ItemAbilityRandomDataManager.Instance.Get(option.bonus_Option2)?.item_ability_1
            : null;
}

/// <summary>Where a card is.</summary>
public enum CardInventory
{
    Equip = 1,
    Inventory = 2,
    Storage = 3,
}
