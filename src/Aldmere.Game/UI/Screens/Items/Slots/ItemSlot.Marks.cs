/*
 * Sets the parts of an item slot that tell whether and why its item can be used: the count, the
 * restriction label, the trade mark and the dim cover. InitLimit chooses the label and InitDim the
 * cover, both by the slot's mode and the hero's class and level. The two share the label and the
 * cover: InitLimit sets or hides the label on each call, so it has to run before InitDim for the
 * display and NFT texts to stay visible.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// The count, the restriction text and the dim cover.
public partial class ItemSlot
{
    private const int LevelLimitText = 1232;
    private const int WrongClassText = 50152;
    private const int PvPGradeText = 50183;
    private const int NotEnchantableText = 110010234;
    private const int NftWrongClassText = 100003113;
    private const int OnDisplayText = 140000196;
    private const string TradePossible = "icon_itemtrade_possible";
    private const string TradeImpossible = "icon_itemtrade_impossible";
    /// <summary>
    /// This is a key for BasisType.RefItemID, not an item id; the id it returns is compared with
    /// the row's index.
    /// </summary>
    private const int NicknameTicketSeq = 2;

    private bool IsInStallInventory => state?.Popup is StallInventoryState;

    private bool IsRestrictedByPvPGrade =>
        ItemUt is { IsPvPDedicatedItem: true } item && !Hero.IsEquipPvPGradeItem(item);

    /// <summary>Rewrites the count; it shows only for an item of the player's.</summary>
    public void SetExpandItemCountObjs()
    {
        var shown =
            ItemUt is { ItemInfo: not null, IsNumerableItem: true }
            && Mode is not (StateMode.WorldTreeGift or StateMode.ScenarioRaidReward);
        lbl_Count.GameObject.SetActive(shown);
        if (shown)
            lbl_Count.Text = ShownCount(ItemUt!).ToStringWithComma();
    }

    /// <summary>
    /// Does nothing for an amount below 1 or an item that is not counted in stacks.
    /// </summary>
    public void OnConfirmSellExpandItem(int amount)
    {
        if (amount < 1 || ItemUt is not { IsNumerableItem: true } item)
            return;

        // The check must be on before the count is rewritten, because in Sell mode ShownCount
        // reads SellCount only while it is active.
        spr_Check.GameObject.SetActive(true);
        spr_Round.GameObject.SetActive(true);
        UIStateManager.SendEventMessage("AddItemToSellWaitList", item);
        SetExpandItemCountObjs();
        UIStateManager.SendEventMessage("SetItemChoiceSellBtn");
    }

    /// <summary>
    /// Modes differ in what they count: Idle2 and Countable ask the inventory for a total by
    /// template, while the rest start from this one item. In Equip mode an active exhibition
    /// registration may supply the number, and null from it falls back to the item's count.
    /// </summary>
    private int ShownCount(ItemUnit item)
    {
        var templateId = item.TemplateID;
        return Mode switch
        {
            StateMode.Idle2 => Inventory.GetInvenCount(templateId, checkLinked: true),
            StateMode.Countable => Inventory.GetInvenItemSumCountByTemplateID(ref templateId),
            StateMode.Sell => spr_Check.GameObject.ActiveSelf ? item.SellCount : item.Count,
            StateMode.Equip when ExhibitionItemRegistManager.IsValid() =>
                ExhibitionItemRegistManager.Instance.AddRegisterCount(item.ItemInfo!) ?? item.Count,
            _ => item.Count,
        };
    }

    private void InitLimit()
    {
        if (ItemUt?.TableBaseData is not { } row)
        {
            lbl_Limit.GameObject.SetActive(false);
            spr_tradeAble?.GameObject.SetActive(false);
            return;
        }

        // The label is switched on first and each case hides it again if it has nothing to say.
        lbl_Limit.GameObject.SetActive(true);
        spr_tradeAble?.GameObject.SetActive(false);
        switch (Mode)
        {
            case StateMode.Equip or StateMode.Dim:
                InitEquipLimit(row);
                break;
            case StateMode.CAN_NOT_TRADE:
                lbl_Limit.GameObject.SetActive(false);
                ShowTradeMark(TradeImpossible);
                break;
            case StateMode.UpgradeInvenSlot:
                InitEnchantLimit(row);
                break;
            default:
                lbl_Limit.GameObject.SetActive(false);
                break;
        }
    }

    private void InitEquipLimit(ItemInfoData row)
    {
        var classFits = Hero.IsCorrectClassItem(ItemUt);
        var levelFits = Hero.level >= row.requirement_Level;
        var isEquipment = row.main_Type == eITEM_MAIN_TYPE.EQUIP;
        // The class comes before the level, so an item that fails both shows the class text. For
        // the right class, a hero of level 10 and a requirement of 20, the level text is formatted
        // with 20. The PvP grade is tested only when neither fails.
        if (isEquipment && (!classFits || !levelFits))
            lbl_Limit.Text = classFits
                ? string.Format(LevelLimitText.ToText(eSTRING_TYPE.UI), row.requirement_Level)
                : WrongClassText.ToText(eSTRING_TYPE.UI);
        else if (IsRestrictedByPvPGrade)
            lbl_Limit.Text = PvPGradeText.ToText(eSTRING_TYPE.UI);
        else
            lbl_Limit.GameObject.SetActive(false);

        // The trade mark needs the item's own record, so an item known only from its table shows
        // none.
        if (IsInStallInventory && ItemUt!.ItemInfo is { } record)
            ShowTradeMark(record.m_exchange_bool ? TradePossible : TradeImpossible);
    }

    /// <summary>
    /// This also switches the cover. InitDim resets it and applies CanBeEnchantedHere, which
    /// demands more than CanEnchant, so the later of the two calls decides.
    /// </summary>
    private void InitEnchantLimit(ItemInfoData row)
    {
        if (ItemUt!.CanEnchant)
        {
            spr_Dim.GameObject.SetActive(false);
            lbl_Limit.GameObject.SetActive(false);
            return;
        }

        spr_Dim.GameObject.SetActive(true);
        // Items other than equipment are covered without a text.
        var isEquipment = row.main_Type == eITEM_MAIN_TYPE.EQUIP;
        lbl_Limit.GameObject.SetActive(isEquipment);
        if (isEquipment)
            lbl_Limit.Text = NotEnchantableText.ToText();
    }

    private void ShowTradeMark(string sprite)
    {
        if (spr_tradeAble is null)
            return;

        spr_tradeAble.GameObject.SetActive(true);
        spr_tradeAble.SpriteName = sprite;
    }

    /// <summary>Covers the slot when its mode says that the item cannot be used here.</summary>
    public void InitDim()
    {
        // Start uncovered, so that a mode without a case, or a case whose condition fails, leaves
        // no cover from an earlier item.
        spr_Dim.GameObject.SetActive(false);
        if (ItemUt is not { } item)
            return;

        switch (Mode)
        {
            case StateMode.Equip when item.TableBaseData is { } row:
                DimForEquip(item, row);
                break;
            case StateMode.Sell:
                DimForSell(item);
                break;
            case StateMode.Dim or StateMode.CAN_NOT_TRADE:
                Dim(blocking: true);
                break;
            // An item the quests have not yet recorded as gained is covered, but with the collider
            // off.
            case StateMode.EquipQuest when QuestStateManager.IsValid() && item.TableBaseData is { } row:
                spr_Dim.GameObject.SetActive(!QuestStateManager.Instance.IsGainItem(row.index));
                SetDimCollider(false);
                break;
            case StateMode.WorldTreeGift:
                spr_Dim.GameObject.SetActive(item.IsNFT() || item.IsMintingInProgress());
                break;
            case StateMode.UpgradeInvenSlot when !CanBeEnchantedHere(item):
                Dim(blocking: true);
                break;
            case StateMode.NFT_INFO or StateMode.NFT_SELECT:
                DimForNft(item);
                break;
        }

        // Outside the two exhibition modes, an item on display is covered whatever the switch
        // decided, and its text replaces any other. An item without a record cannot be on display
        // and stops here.
        if (Mode is StateMode.EXHIBIT_REGIST or StateMode.EXHIBIT_INVEN || item.ItemInfo?.m_isDisplay != true)
            return;

        spr_Dim.GameObject.SetActive(true);
        lbl_Limit.GameObject.SetActive(true);
        lbl_Limit.Text = OnDisplayText.ToText();
    }

    /// <summary>
    /// The checks run in order and a later one overrides an earlier one: usability, then the
    /// storage tabs, then the PvP grade.
    /// </summary>
    private void DimForEquip(ItemUnit item, ItemInfoData row)
    {
        var unusable =
            row.main_Type == eITEM_MAIN_TYPE.EQUIP
            && (!Hero.IsCorrectClassItem(item) || row.requirement_Level > Hero.level);
        if (unusable)
        {
            if (IsInStallInventory)
                Undim();
            else
                Dim(blocking: false);
        }
        else if (item.IsNumerableItem)
        {
            // A worn stackable item is blocked only while a popup is open that is the stall
            // inventory or when the storage tab is selected.
            var wornElsewhere =
                item.ItemInfo is { } record
                && Inventory.IsEquipItem(record.m_uniqueID)
                && state?.Popup is { } popup
                && (popup is StallInventoryState || InvenPanelTapState == Tab.ItemStorage);
            if (wornElsewhere)
                Dim(blocking: true);

            var isNicknameTicket = row.index == BasisType.RefItemID.GetInt(NicknameTicketSeq);
            // The nickname ticket is blocked in every state but TownUI_Running.
            if (isNicknameTicket && state is not TownUI_Running)
                Dim(blocking: true);
        }

        // Storage asks whether the item may be moved, not whether the hero can use it. An unbound
        // item of the wrong class, dimmed above, is uncovered again here.
        if (InvenPanelTapState is Tab.ItemStorage or Tab.CostumeStorage)
            DimForStorage(item, row);

        // Being last, this covers even an item that the storage rules have just uncovered.
        if (IsRestrictedByPvPGrade)
            Dim(blocking: false);
    }

    private void DimForStorage(ItemUnit item, ItemInfoData row)
    {
        switch (row.item_State_Type)
        {
            case eITEM_STATE_TYPE.UNBIND_ITEM:
                Undim();
                break;
            // A missing record counts as not exchangeable and is blocked. The unguarded case after
            // it takes only records with the flag set.
            case eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM when item.ItemInfo is not { m_exchange_bool: true }:
                Dim(blocking: true);
                break;
            case eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM:
                Undim();
                break;
            // The costume weapon is the exception among account-bound items, so its case must stay
            // above the general one. States without a case leave the cover as it was.
            case eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM when row.equip_Slot == eEQUIP_SLOT.COSTUME_WEAPON:
                Undim();
                break;
            case eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM or eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM:
                Dim(blocking: true);
                break;
        }
    }

    private void DimForSell(ItemUnit item)
    {
        // An item without a table row counts as not sellable, because null is not true.
        var sellable = item.TableBaseData?.sell_bool == true;
        var unsellable = item.IsNumerableItem
            ? item.ItemInfo is { } record && (Inventory.IsEquipItem(record.m_uniqueID) || !sellable)
            : !sellable;
        if (unsellable || item.IsNFT() || item.IsMintingInProgress())
            Dim(blocking: true);
    }

    private void DimForNft(ItemUnit item)
    {
        if (!Hero.IsCorrectClassItem(item))
        {
            spr_Dim.GameObject.SetActive(true);
            // Both NFT modes cover an item of the wrong class, but the collider is on only for
            // selecting.
            SetDimCollider(Mode == StateMode.NFT_SELECT);
            lbl_Limit.GameObject.SetActive(true);
            lbl_Limit.Text = NftWrongClassText.ToText();
        }
        else if (item.ItemInfo is not { } record || record.CanMoveNFT())
        {
            spr_Dim.GameObject.SetActive(false);
            lbl_Limit.GameObject.SetActive(false);
        }
        else
        {
            // Only a record that exists and cannot be moved yet gets here.
            SetMoveCooltimeTimer(record);
        }
    }

    /// <summary>
    /// The range follows the numeric order of eEQUIP_SLOT and takes in both ends. The rarity must
    /// be above NORMAL, so a NORMAL item is refused even if CanEnchant is true.
    /// </summary>
    private static bool CanBeEnchantedHere(ItemUnit item) =>
        item.CanEnchant
        && item.TableBaseData is { equip_Slot: >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.BOOTS } row
        && row.rarity > eRARITY.NORMAL;

    private void Dim(bool blocking)
    {
        spr_Dim.GameObject.SetActive(true);
        SetDimCollider(blocking);
    }

    private void Undim()
    {
        spr_Dim.GameObject.SetActive(false);
        SetDimCollider(false);
    }

    /// <summary>
    /// A cover without a BoxCollider is accepted: the assignment is skipped and the cover still
    /// shows.
    /// </summary>
    private void SetDimCollider(bool enabled) => spr_Dim.GetComponent<BoxCollider>()?.Enabled = enabled;
}
