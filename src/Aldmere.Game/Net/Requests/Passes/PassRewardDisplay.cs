using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere;

/// <summary>
/// What a pass claim shows once its update block is applied: everything at once for a receive-all claim; for one
/// reward the card or item opening it calls for, the acquisition popup when it went to the mailbox, and the points.
/// </summary>
public static class PassRewardDisplay
{
    private const int ContentText = 99800;
    private const string CardOpenEvent = "OpenCardOpenEffect";
    private const string ItemOpenEvent = "OpenItemOpenEffect";

    private static readonly eREWARD_TYPE[] MailedOpenings =
    [
        eREWARD_TYPE.ITEM,
        eREWARD_TYPE.CARD_GACHA,
        eREWARD_TYPE.ITEM_GACHA,
        eREWARD_TYPE.CARD_GACHA_ITEM_GROUP,
        eREWARD_TYPE.ITEM_GACHA_GROUP,
    ];

    /// <summary>Applies the block and shows its rewards; false when a single claim brought none, so nothing is marked.</summary>
    public static bool Show(CharacterUpdateDataPacket block, string title, bool allReceive)
    {
        CharacterUpdateDataManager.SetCUD(block, true, false);
        var list = new CRewardList(block, RewardRoute.LevelupPackageMission, false);
        if (allReceive)
        {
            AcquireEffectUtil.ShowAcquireEffect(list, title, null, false);
            return true;
        }

        if (list.m_lstReward.Count == 0)
            return false;

        ShowOne(list, title, Kind.RecvDirect);
        return true;
    }

    /// <summary>The display of one claimed reward, its points shown in the given kind.</summary>
    public static void ShowOne(CRewardList list, string title, Kind pointKind) =>
        ShowOne(list, title, pointKind, Season);

    /// <summary>One reward of a growth pass: its cards stay out of the bag's list, and a drawn group opens as drawn.</summary>
    public static void ShowGrowthOne(CRewardList list, string title) => ShowOne(list, title, Kind.RecvDirect, Growth);

    private static readonly Openings Season = new(true, [eREWARD_TYPE.CARD_GACHA], [eREWARD_TYPE.ITEM_GACHA]);

    private static readonly Openings Growth = new(
        false,
        [eREWARD_TYPE.CARD_GACHA, eREWARD_TYPE.CARD_GACHA_ITEM_GROUP],
        [eREWARD_TYPE.ITEM_GACHA, eREWARD_TYPE.ITEM_GACHA_GROUP]
    );

    /// <summary>How a kind of pass opens what one claim brought.</summary>
    private sealed record Openings(bool AddsCardsToList, eREWARD_TYPE[] DrawnCards, eREWARD_TYPE[] DrawnItems);

    private static void ShowOne(CRewardList list, string title, Kind pointKind, Openings openings)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        var isMailed = UIUtility.ContainRecvToMailBoxReward(list);
        var hasOpening = isMailed || list.m_lstChangedCard.Count > 0 || list.m_lstChangedItem.Count > 0;
        if (hasOpening && list.m_lstReward.Count > 0)
        {
            var first = list.m_lstReward[0];
            if (isMailed && MailedOpenings.Contains(first.m_reward_Type))
                AcquireEffectUtil.ShowAcquireEffect(list, title, null, false);
            else if (list.m_lstChangedCard.Count > 0)
                OpenCards(list, title, first, inventory, openings);
            else if (list.m_lstChangedItem.Count > 0)
                OpenItems(list, title, first, inventory, openings);
        }

        AcquireEffectUtil.ShowPointEffect(list, title, ContentText, pointKind, null);
        foreach (var potion in list.m_equipPotion)
            inventory.SetEquipItem((eEQUIP_SLOT)potion.m_index, potion);
    }

    private static void OpenCards(
        CRewardList list,
        string title,
        CRewardData first,
        AvatarInventory inventory,
        Openings openings
    )
    {
        inventory.AddInvenCardList(eINVENTORY.INVEN_CARD, list.m_lstChangedCard, openings.AddsCardsToList);
        if (openings.DrawnCards.Contains(first.m_reward_Type))
        {
            var drawn = first.m_gacha.Select(entry => new ItemCard(entry.m_reward_Codename_Index)).ToList();
            UIStateManager.SendEventMessage(CardOpenEvent, drawn, title, (long)first.m_reward_Codename_Index);
            return;
        }

        var cards = new List<ItemCard> { new(list.m_lstChangedCard[0]) };
        UIStateManager.SendEventMessage(CardOpenEvent, cards, title);
    }

    private static void OpenItems(
        CRewardList list,
        string title,
        CRewardData first,
        AvatarInventory inventory,
        Openings openings
    )
    {
        inventory.UpdateItemChangeList(eINVENTORY.INVEN_ITEM, list.m_lstChangedItem);
        if (openings.DrawnItems.Contains(first.m_reward_Type))
        {
            UIStateManager.SendEventMessage(ItemOpenEvent, first.m_gacha);
            return;
        }

        if (ItemInfoDataManager.Instance.Get(list.m_lstChangedItem[0].m_templateID) is { } row)
            AcquireEffectUtil.ShowAcquireItemEffect(
                row,
                first.m_reward_Count,
                title,
                ContentText,
                Kind.RecvInven,
                null
            );
    }
}
