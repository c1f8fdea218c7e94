/*
 * Sorts rewards into the cash tally and the item and card lists that the bag shows. A reward list
 * is taken one reward at a time, and the reward's type picks the path. Both lists are null until
 * ResetGained has run; until then items and cards are dropped, while cash is still counted.
 */
namespace Aldmere;

// What repeated play has gained: cash, items merged by kind where they stack, and cards.
public partial class DungeonAutoPlayManager
{
    public void AddAutoRewardList(CRewardList? rewardList)
    {
        // A null list, or one without rewards, adds nothing.
        foreach (var reward in rewardList?.m_lstReward ?? [])
            AddAutoRewardList(reward);
    }

    public void AddAutoRewardList(CRewardData reward)
    {
        // A type without a case leaves the gains unchanged.
        switch (reward.m_reward_Type)
        {
            case eREWARD_TYPE.RUBY:
                AutoPlayingGetCash += reward.m_reward_Count;
                break;
            case eREWARD_TYPE.ITEM:
                AddItemReward(reward);
                break;
            case eREWARD_TYPE.CARD_GACHA:
                foreach (var drawn in reward.m_gacha)
                    AddAutoRewardInvenCardList(new ItemCard(drawn.m_reward_Codename_Index));
                break;
            case eREWARD_TYPE.ITEM_GACHA:
                foreach (var drawn in reward.m_gacha)
                    AddAutoRewardInvenItemList(InventoryItem(drawn.m_reward_Codename_Index, drawn.m_reward_Count));
                break;
        }
    }

    /// <summary>A stacking item joins the first entry of its kind; anything else is listed on its own.</summary>
    public void AddAutoRewardInvenItemList(ItemUnit item)
    {
        if (AutoPlayingGetItemList is not { } items)
            return;

        // With 5 listed, 3 more of the same TemplateID make that entry 8, and the new unit is not
        // listed.
        if (item.IsNumerableItem && items.Find(listed => listed.TemplateID == item.TemplateID) is { } same)
        {
            same.Count += item.Count;
            return;
        }

        items.Add(item);
    }

    public void AddAutoRewardInvenCardList(ItemCard card) => AutoPlayingGetCardList?.Add(card);

    private void AddItemReward(CRewardData reward)
    {
        // An index that the item table does not know is skipped.
        if (ItemInfoDataManager.Instance.Get(reward.m_reward_Codename_Index) is not { } row)
            return;

        // Equipment and cards add one entry per reward; other kinds carry the reward's count.
        switch (row.main_Type)
        {
            case eITEM_MAIN_TYPE.EQUIP:
                AddAutoRewardInvenItemList(new ItemUnit(row));
                break;
            case eITEM_MAIN_TYPE.CARD:
                AddAutoRewardInvenCardList(new ItemCard(row));
                break;
            default:
                AddAutoRewardInvenItemList(InventoryItem(row.index, reward.m_reward_Count));
                break;
        }
    }

    private static ItemUnit InventoryItem(int templateId, int count) =>
        new(new CItemInfo { m_templateID = templateId, m_count = count }, eINVENTORY.INVEN_ITEM);
}
