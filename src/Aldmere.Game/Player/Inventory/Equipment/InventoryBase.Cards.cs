namespace Aldmere;

// The page of quick slots in force, rebuilt from the card inventory, and the character's card model beside it.
public partial class InventoryBase
{
    /// <summary>The login install of the page in force.</summary>
    public void SetCardEquipList(List<CCardInfo>? cardList)
    {
        if (cardList is null)
            return;

        var page = new Dictionary<eEQUIP_SLOT, ItemCard?[]>();
        CardEquipDict[CurrentPage] = page;
        foreach (var record in cardList.Where(record => record.m_templateID > 0))
        {
            var place = GetCardInfoQuickSlotIndex(record);
            var cells = PageCells(page, (eEQUIP_SLOT)(place / CardsPerSlot));
            if (place < 0)
                continue;

            cells[place % CardsPerSlot] = new ItemCard(record);
        }
    }

    /// <summary>Places every card of the inventory that sits on the page in force, here and on the character.</summary>
    public void SetQuickSlotCardEquipList(List<ItemCard>? cardList)
    {
        if (cardList is null)
            return;

        var actor = VData.Instance.UserData.GetActor();
        actor.CardMng?.ResetItem();
        var page = PageInForce();

        // Taking a card off the page replaces its entry in the list that is walked here, so walk a copy.
        foreach (var card in cardList.Where(card => card.CardInfo.m_templateID > 0).ToList())
        {
            var record = card.CardInfo;
            var place = GetCardInfoQuickSlotIndex(record);
            if (place < 0)
            {
                UnEquipmentQuickSlotCard(record);
                continue;
            }

            var cells = PageCells(page, (eEQUIP_SLOT)(place / CardsPerSlot));
            record.m_index = place;
            cells[place % CardsPerSlot] = new ItemCard(record);
            SetEquipmentQuickSlotCard(record, actor);
        }

        if (GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar is { } avatar)
            avatar.UpdateInfo();
    }

    /// <summary>Takes a card off the page in force and tells the player's inventory of its new place.</summary>
    public void UnEquipmentQuickSlotCard(CCardInfo cardInfo)
    {
        foreach (var cells in PageInForce().Values)
        {
            for (var cell = 0; cell < cells.Length; cell++)
            {
                if (cells[cell]?.CardInfo is not { } placed || placed.m_uniqueID != cardInfo.m_uniqueID)
                    continue;

                cells[cell] = null;
                AvatarInventory.InitCardQuickSlot(CurrentPage, placed);
                VData.Instance.AvatarInvenMng.UpdateInvenCard(placed.m_uniqueID, placed);
                return;
            }
        }
    }

    /// <summary>Puts a card into the character's card model at its place on the character's page in force.</summary>
    public void SetEquipmentQuickSlotCard(CCardInfo cardInfo, ActorData actor)
    {
        if (ItemInfoDataManager.Instance.Get(cardInfo.m_templateID) is not { } row)
            return;

        var element = new Equipment(row);
        element.setItemInfo(NetworkManager.GetPCard(cardInfo));
        actor.CardMng?.SetItem(element, GetCardInfoQuickSlotIndex(cardInfo, actor.CardQuickSlotNumber));
    }
}
