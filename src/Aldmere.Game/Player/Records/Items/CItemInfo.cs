/*
 * Holds the client's copy of an item stack, built from a full inventory packet or from a reward
 * that tells only what and how many. Rolled abilities become CAbility records held by the item,
 * and the NFT move time is compared with the server clock at each call. The reward constructors
 * leave the unique id at 0, so their records would collide in a dictionary keyed by it.
 */
namespace AldNet;

/// <summary>One item or stack of items.</summary>
public sealed class CItemInfo : ClientRecord
{
    /// <summary>The slot in its container; the equipment slot of a worn item.</summary>
    public int m_index;
    public int m_templateID;
    public int m_count;
    public long m_uniqueID;
    public int m_cardSlotCount;
    public int m_cardGrade;
    public List<CAbility> m_abilities = [];
    public bool m_isLock;
    public bool m_exchange_bool;
    public int m_unbind_remain_count;
    public int m_item_level;
    public int m_accumulate_rate;

    [Kept]
    public eMINT_TYPE m_mint_type;

    [Kept]
    public bool m_isInNFTWallet;

    [Kept]
    public bool m_isDisplay;

    [Kept]
    public int m_displayScore;
    public bool m_isMinting;
    public DateTime m_nftMoveCooltimeDone;
    public string m_nftId = "";

    public CItemInfo() { }

    public CItemInfo(CharacterItemPacket packet)
    {
        m_index = packet.index;
        m_templateID = packet.item_id;
        m_count = packet.count;
        m_uniqueID = packet.unique_id;
        m_cardSlotCount = packet.card_slot_count;
        m_cardGrade = packet.card_grade;
        // Builds a new list with a new CAbility for each entry, so later changes to the packet's
        // list don't reach the item.
        m_abilities =
        [
            .. packet
                .abilities.Required($"the ability list of item {packet.item_id}")
                .Select(ability => new CAbility(ability)),
        ];
        m_isLock = packet.is_lock;
        m_exchange_bool = packet.exchange_bool;
        m_unbind_remain_count = packet.unbind_remain_count;
        m_item_level = packet.item_level;
        m_accumulate_rate = packet.accumulate_rate;
        m_mint_type = packet.mint_type;
        m_isInNFTWallet = packet.is_nft_wallet;
        m_isDisplay = packet.is_display;
        m_displayScore = packet.display_score;
        m_isMinting = packet.is_minting;
        m_nftMoveCooltimeDone = packet.nftMoveCooltimeDone;
        m_nftId = packet.nft_id ?? "";
    }

    public CItemInfo(RewardPacket? reward)
    {
        // The value is taken as an item id without a look at the reward's type, so callers must
        // pass item rewards only.
        m_templateID = reward?.reward_value ?? 0;
        m_count = reward?.reward_count ?? 0;
    }

    public CItemInfo(CRewardData? reward)
    {
        // Other reward types leave the id at 0 but still give their count: 500 gold becomes id 0,
        // count 500. A null reward gives 0 for both.
        m_templateID = reward?.m_reward_Type == eREWARD_TYPE.ITEM ? reward.m_reward_Codename_Index : 0;
        m_count = reward?.m_reward_Count ?? 0;
    }

    /// <summary>
    /// A default DateTime lies far in the past, so an item without a cooltime can be moved at once.
    /// </summary>
    public bool CanMoveNFT() => ServerTime.UtcNow >= m_nftMoveCooltimeDone;

    /// <summary>Minutes and seconds until the item may be moved again; empty once it may.</summary>
    public string NftMoveCooltimeRemainText()
    {
        var left = m_nftMoveCooltimeDone - ServerTime.UtcNow;
        // Hours are not split off, so 1 hour, 5 minutes and 9 seconds reads 65:09.
        return CanMoveNFT() ? "" : $"{(int)left.TotalMinutes:00}:{left.Seconds:00}";
    }
}

/// <summary>One rolled ability of an item. A type of -1 means none.</summary>
public sealed class CAbility : ClientRecord
{
    public int m_templateID;
    public int m_type = -1;
    public int m_value;

    public CAbility() { }

    public CAbility(AbilityPacket packet)
    {
        m_type = packet.ability;
        m_value = packet.ability_value;
    }
}

/// <summary>Where an item is.</summary>
public enum ItemInventory
{
    Equip = 1,
    Inventory = 2,
    Storage = 3,
}
