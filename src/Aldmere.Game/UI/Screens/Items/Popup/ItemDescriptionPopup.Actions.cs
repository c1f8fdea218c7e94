/*
 * Handles the clicks on the popup's secondary buttons. Each handler checks the current ItemUt
 * again, then sends a network request, raises an alert or passes a message to the UI states, which
 * open the next popup. Sale and extraction take two steps: the click checks and asks, and a
 * confirm callback sends the request. Handlers that lead to another screen close this popup or the
 * inventory's sub-popups first.
 */
using AldNet.Launcher;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// The other buttons: close, lock, potion settings, sale, extraction, the shortcuts to crafting, the market and
// strengthening, random options, random boxes and a change of owner.
public sealed partial class ItemDescriptionPopup
{
    private const int SellQuestionText = 10245;
    private const int ExtractionFullText = 31004;
    private const int ExtractSetQuestionText = 31003;
    private const int ExtractQuestionText = 31001;
    private const int CraftElsewhereText = 8828;
    private const int TradableOwnerText = 40000051;
    private const int EquippedOwnerText = 40000159;
    private const int NotMintedStrengthenText = 100101055;

    public void OnClickCloseBtn() => UIStateManager.SendEventMessage("OnClickCloseItemDescPopup", this);

    public void OnClickLockBtn()
    {
        if (ItemUt?.ItemInfo is not { } record)
            return;

        // The worn case comes first and needs the very item in that slot, because Index alone
        // could point at a different worn piece; a negative Index is not looked up.
        if (ItemUt.Index >= 0 && Inventory.GetEquipItem(ItemUt.Index) == ItemUt)
        {
            NetworkManager.Instance.RequestItemLock(eINVENTORY.ITEM_EQUIP, ItemUt).WrapNetworkErrors();
            return;
        }

        var uid = record.m_uniqueID;
        // The request must name the inventory that holds the item. Bag and costume items both
        // count as INVEN_ITEM, the storage is tried next, and an item found in none of them sends
        // nothing.
        eINVENTORY? where =
            Inventory.GetInvenItem(uid) is not null || Inventory.GetInvenCostume(uid) is not null
                ? eINVENTORY.INVEN_ITEM
            : Inventory.GetStorageItem(uid) is not null ? eINVENTORY.STORAGE_ITEM
            : null;
        if (where is { } inventory)
            NetworkManager.Instance.RequestItemLock(inventory, ItemUt).WrapNetworkErrors();
    }

    public void OnClickOptionBtn()
    {
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
        var stopsTime =
            DungeonManager.IsDungeon(DungeonType.Scenario)
            || DungeonManager.IsDungeon(DungeonType.Daily)
            || DungeonManager.IsDungeon(DungeonType.ChallengeTower);
        // The extra "TimeStop" argument is sent only in scenario, daily and challenge tower
        // dungeons; elsewhere the settings open without it.
        if (stopsTime)
            UIStateManager.SendEventMessage("OpenGameOption", "PotionSetting", "TimeStop");
        else
            UIStateManager.SendEventMessage("OpenGameOption", "PotionSetting");
    }

    public void OnClickSellBtn()
    {
        if (ItemUt is not { } item || !Inventory.IsPossibleSell(item))
            return;

        // A stack goes to its own sale popup, while a single item is confirmed here with its
        // price.
        if (item.IsNumerableItem)
        {
            UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
            UIStateManager.SendEventMessage("OpenExpandItemSellPopup", item);
            return;
        }

        UIManager.Instance.AlertPopupStateWithPrice(
            SellQuestionText.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.GOLD,
            item.SellPrice,
            BUTTONTYPE.YESORNO,
            OnConfirmSellItem
        );
    }

    private void OnConfirmSellItem()
    {
        // ItemUt is read when the answer comes, not when the question was put, so the sale
        // concerns the item that the popup holds at that moment; without a record nothing is sent.
        if (ItemUt?.ItemInfo is not { } record)
            return;

        // One piece is sold, since stackable items have already gone to the other popup.
        CSellInfo[] sale = [new(record.m_uniqueID, 1)];
        NetworkManager.Instance.RequestItemSell(sale, false).WrapNetworkErrors();
    }

    public void OnClickExtraction()
    {
        if (ItemUt is not { TableBaseData: { } row } item || !Inventory.IsPossibleSell(item))
            return;

        // Tested before extraction_Bool, so a full extraction is reported even for an item that
        // cannot be extracted; that second case ends without a message.
        if (Inventory.IsExtractionFull())
        {
            UIManager.Instance.AlertPopupState(ExtractionFullText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (!row.extraction_Bool)
            return;

        // An item that belongs to at least one set gets its own question, so that the player is
        // told before it is lost.
        var question = DataManagerHelper.GetSetCodes(row).Count > 0 ? ExtractSetQuestionText : ExtractQuestionText;
        var text = string.Format(question.ToText(eSTRING_TYPE.UI), 1.ToString("n0"));
        UIManager.Instance.AlertPopupState(text, BUTTONTYPE.YESORNO, OnConfirmExtraction);
    }

    private void OnConfirmExtraction()
    {
        if (ItemUt?.ItemInfo is { } record)
            NetworkManager.Instance.RequestItemExtraction([record.m_uniqueID]).WrapNetworkErrors();
    }

    public void OnClickCraftButton()
    {
        // Crafting opens only while connected to the battle server; on others the player gets a
        // notice and the popup stays open.
        if (!NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
        {
            UIManager.Instance.AlertPopupState(CraftElsewhereText.ToText(eSTRING_TYPE.UI));
            return;
        }

        OnClickCloseBtn();
        UIStateManager.SendEventMessage("OnClickCraftFromItemPopup");
    }

    public void OnClickExchangeBuy()
    {
        // Taken before closing, so that the message carries the item whatever closing does to
        // ItemUt.
        var item = ItemUt;
        OnClickCloseBtn();
        UIStateManager.SendEventMessage("OnClickExchangeBuyFromItemPopup", item);
    }

    public void OnClickChangeRandomAbility()
    {
        // Works only from the inventory panel and for an item whose options can change; otherwise
        // the click does nothing.
        if (InvenPanelMng is null || ItemUt is not { IsCanChangeRandomOption: true } item)
            return;

        UIStateManager.SendEventMessage(
            "OpenRandomAbilityChangePopup",
            item,
            typeof(ItemDescriptionPopupState),
            GameObject.Layer
        );
    }

    public void OnClickOpenRandomBox()
    {
        if (ItemUt is not { TableBaseData: { } row } item)
            return;

        // Only a stack of packages goes to the popup for using several: 5 packages open it, while
        // 5 boxes of another type, or a single package, go straight to the open request.
        if (item.Count > 1 && row.gacha_Reward_Type == eGACHA_REWARD_TYPE.PACKAGE)
        {
            UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
            UIStateManager.SendEventMessage("OpenExpandItemUsePopup", item);
            return;
        }

        // The close handler travels with the request as a callback, so this method does not close
        // the popup itself.
        UIStateManager.SendEventMessage("RequestOpenRandomBox", new Method.FunctionVoid(OnClickCloseBtn), item);
    }

    public void OnClickRandomBoxInfo()
    {
        if (ItemUt?.TableBaseData is not { gacha_reward: >= 1 } row)
            return;

        // The reward type decides which table gacha_reward is a key of; the same number may exist
        // in both. Other types, or a key without an entry, open nothing.
        object? contents = row.gacha_Reward_Type switch
        {
            eGACHA_REWARD_TYPE.CARD_GACHA or eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP =>
                ItemCardGachaInfoDataManager.Instance.Get(row.gacha_reward),
            eGACHA_REWARD_TYPE.ITEM_GACHA or eGACHA_REWARD_TYPE.ITEM_GACHA_GROUP =>
                ItemGachaInfoDataManager.Instance.Get(row.gacha_reward),
            _ => null,
        };
        if (contents is not null)
            UIStateManager.SendEventMessage("OnClickRandomBoxInfo", contents);
    }

    public void OnClickItemOwnerChange()
    {
        if (ItemUt is not { ItemInfo: { } record, TableBaseData: { } row } item)
            return;

        // Refusals run in order: an item that can already be traded needs no change of owner, and
        // a worn one has to be taken off first. Each gives its own message.
        if (record.m_exchange_bool)
        {
            UIManager.Instance.AlertPopupState(TradableOwnerText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (IsEquipItem())
        {
            UIManager.Instance.AlertPopupState(EquippedOwnerText.ToText(eSTRING_TYPE.UI));
            return;
        }

        var count = row.OwnerChangeTickets();
        // Only a null count stops here without a word; a count of 0 still opens the popup.
        if (count is { } changes)
            UIStateManager.SendEventMessage("OpenAlertPopupItemOwnerChange", item.Name, changes, record.m_uniqueID);
    }

    public void OnClickEquipStrengthItemInit() => UIStateManager.SendEventMessage("EquipStrengthItemInit", ItemUt);

    public void OnClickEquipStrengthItemUnInit() => UIStateManager.SendEventMessage("EquipStrengthItemUnInit");

    /// <summary>The closed socket's button offers to open one more for its price.</summary>
    public void OnClickLockedCardSlot()
    {
        if (ItemUt is { } item)
            UIStateManager.SendEventMessage("OpenCardSlotExpandPopup", item, typeof(ItemDescriptionPopupState));
    }

    public void OnClickOpenEquipStrengthItemPopup()
    {
        // An item without a record fails this pattern too, just like one that is not minted, and
        // leads to the question whose yes runs OnClickMint.
        if (ItemUt?.ItemInfo is { m_mint_type: not eMINT_TYPE.None })
        {
            UIStateManager.SendEventMessage("EquipStrengthItemPopup");
            return;
        }

        UIManager.Instance.AlertPopupState(NotMintedStrengthenText.ToText(), BUTTONTYPE.YESORNO, OnClickMint);
    }
}
