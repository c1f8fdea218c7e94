/*
 * Collects what a purchase brought in, for all the shops. A derived constructor calls ListRewards,
 * which walks the item rewards of the character update, makes card records, notes potions that are
 * already worn, and adds entries to the reward list. ListingOf, supplied by each shop, decides
 * whether an item gets its own entry, joins an earlier one or is left out.
 */
namespace AldNet;

/// <summary>What a purchase returned. The shops differ only in how they list each kind of item.</summary>
public abstract class PurchaseResult : ClientRecord
{
    private const int NoSlot = -1;

    private static readonly eEQUIP_SLOT[] PotionSlots = [eEQUIP_SLOT.EXPEND_1, eEQUIP_SLOT.EXPEND_2];

    public int m_shopIndex;
    public List<CCardInfo> m_cardList = [];
    public CRewardList m_rewardList = new();
    public List<CItemInfo> m_equipPotion = [];
    public bool m_isBuyCountMax;
    public double m_buyTermRemainTime;

    protected enum Listing
    {
        Hidden,
        OwnEntry,

        /// <summary>Added to an earlier entry of the same item, if there is one.</summary>
        Merged,
    }

    /// <summary>
    /// Runs while the derived constructor is still working, so an override should depend on the
    /// type alone and not on fields set later.
    /// </summary>
    protected abstract Listing ListingOf(eITEM_MAIN_TYPE type);

    protected void ListRewards(RewardRoute route, CharacterUpdateDataPacket? cud)
    {
        // Only this list is replaced. Cards and potions are appended to their lists, so a second
        // call on the same result would repeat them.
        m_rewardList = new CRewardList(route);
        // A missing update or reward list counts as empty, and rewards other than items are
        // skipped.
        foreach (var reward in (cud?.rewards ?? []).Where(reward => reward.reward_type == eREWARD_TYPE.ITEM))
        {
            var row = ItemInfoDataManager.Instance.Get(reward.reward_value).Required($"item row {reward.reward_value}");
            if (row.main_Type == eITEM_MAIN_TYPE.CARD)
                m_cardList.Add(NewCard(reward, row));
            else if (row.main_Type == eITEM_MAIN_TYPE.USE)
                NoteWornPotion(reward);

            // Hidden affects only this list; the card or potion noted above stays.
            AddEntry(reward, ListingOf(row.main_Type));
        }
    }

    /// <summary>
    /// The card starts at level 1 and outside every quick slot. Its reward count is not used: one
    /// reward gives one card.
    /// </summary>
    private static CCardInfo NewCard(RewardPacket reward, ItemInfoData row) =>
        new()
        {
            m_index = NoSlot,
            m_templateID = reward.reward_value,
            m_level = 1,
            m_bonus_ability =
                CCardInfo.FirstBonusAbility(row)
                ?? throw new InvalidDataException($"Card {reward.reward_value} has no bonus ability row."),
            m_quickslot_index1 = NoSlot,
            m_quickslot_index2 = NoSlot,
            m_quickslot_index3 = NoSlot,
            m_quickslot_index4 = NoSlot,
        };

    /// <summary>
    /// Merging matches on the item id alone: 3 and then 2 of one item give a single entry of 5,
    /// which keeps the first one's mail flag. With no earlier entry, a merged item is added as a
    /// new one.
    /// </summary>
    private void AddEntry(RewardPacket reward, Listing listing)
    {
        var entries = m_rewardList.m_lstReward;
        if (
            listing == Listing.Merged
            && entries.Find(entry => entry.m_reward_Codename_Index == reward.reward_value) is { } earlier
        )
            earlier.m_reward_Count += reward.reward_count;
        else if (listing != Listing.Hidden)
            entries.Add(
                new CRewardData(eREWARD_TYPE.ITEM, reward.reward_value, reward.reward_count, reward.is_send_mail)
            );
    }

    private void NoteWornPotion(RewardPacket reward)
    {
        var equipment = VData.Instance.UserData.GetActor().EquipMng;
        foreach (var slot in PotionSlots)
        {
            // Skips an empty slot, missing equipment or a different item.
            if (equipment?.GetAt((int)slot) is not { } worn || worn.Index != reward.reward_value)
                continue;

            m_equipPotion.Add(
                new CItemInfo
                {
                    m_index = (int)slot,
                    m_templateID = reward.reward_value,
                    m_count = reward.reward_count,
                    m_uniqueID = worn.UniqueID,
                }
            );
            // Stops at the first match, so a potion worn in both slots is noted once, under
            // EXPEND_1.
            return;
        }
    }
}
