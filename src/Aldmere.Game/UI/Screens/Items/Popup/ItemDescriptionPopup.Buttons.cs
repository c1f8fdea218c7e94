/*
 * Decides which buttons of the item popup show, which are dimmed and what they are called.
 * InitButtons sets the buttons common to both cases, then takes one of two paths:
 * InitInventoryButtons when the popup belongs to the bag, or InitButtonsWithoutInventory for
 * crafting, exhibition and NFT screens. Both work from the current item, IsLeft and the screen's
 * state. The grid is laid out last, once visibility is settled. The click handlers make their own
 * checks, so a visible button does not mean that its action will go through.
 */
using AldNet.Launcher;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// Which buttons show: by where the popup was opened, by its side of the screen, and by the item.
public sealed partial class ItemDescriptionPopup
{
    private const int ExtractionText = 31000;
    private const int EquipText = 50055;
    private const int UnequipText = 50056;
    private const int TakeOutText = 50138;
    private const int StoreText = 50099;
    private const int PotionMainText = 10306;
    private const int PotionSubText = 10307;
    /// <summary>
    /// The most card sockets that gear may have, for ordinary and for set pieces; HasClosedSockets
    /// compares the record's count with them.
    /// </summary>
    private const int SocketsOfEquipment = 2;
    private const int SocketsOfSetEquipment = 3;
    /// <summary>
    /// Upper end, inclusive, of the slots whose gear can be strengthened; the range starts at
    /// WEAPON.
    /// </summary>
    private const eEQUIP_SLOT LastGrowingSlot = eEQUIP_SLOT.BOOTS;

    [Bind]
    public GameObject? GoBtnSell;

    [Bind]
    public GameObject? GoBtnSell_DIm;

    [Bind]
    public GameObject? GoBtnExtraction;

    [Bind]
    public GameObject? GoBtnExtraction_Dim;

    [Bind]
    public GameObject? GoBtnCraft;

    [Bind]
    public GameObject? GoBtnEquipMain;

    [Bind]
    public GameObject? GoBtnPotionEquipMain;

    [Bind]
    public GameObject? GoBtnPotionEquipSub;

    [Bind]
    public GameObject? GoBtnCostumeEquipMain;

    [Bind]
    public GameObject? GoBtnCostumeEquipSub;

    [Bind]
    public GameObject? GoBtnExchangeBuy;

    [Bind]
    public GameObject? GoBtnExchangeSell;

    [Bind]
    public GameObject? GoBtnLockedCardSlot;

    [Bind]
    public GameObject? GoBtnChangeRandomOption;

    /// <summary>
    /// Declared non-null because it is used without a test: a template in which the random option
    /// button can show has to bind it.
    /// </summary>
    [Bind]
    public GameObject GoBtnChangeRandomOptionDim = null!;

    [Bind]
    public GameObject? GoBtnOpenRandomBox;

    [Bind]
    public GameObject? GoBtnRandomBoxInfo;

    /// <summary>The unbind button, shown only for equipment: nothing else can change its owner.</summary>
    [Bind]
    public GameObject? GoBtnItemOwnerChange;

    [Bind]
    public GameObject? GoBtnPotionOption;

    [Bind]
    public GameObject? GoBtnEquipStrength;

    [Bind]
    public GameObject? GoBtnEquipStrengthFalse;

    [Bind]
    public GameObject? GoBtnEquipStrengthOpen;

    [Bind]
    public GameObject? GoBtnEquipStrengthOpenDim;

    /// <summary>
    /// The exhibition and NFT buttons are used without a null test on the path without the bag, so
    /// a template opened that way must bind all six.
    /// </summary>
    [Bind]
    public GameObject GoBtnExhibitRegist = null!;

    [Bind]
    public GameObject GoBtnExhibitDeregist = null!;

    [Bind]
    public GameObject GoBtnImportNFT = null!;

    [Bind]
    public GameObject GoBtnExportNFT = null!;

    [Bind]
    public GameObject GoBtnImportNFTDim = null!;

    [Bind]
    public GameObject GoBtnExportNFTDim = null!;

    [Bind]
    public Label? LblExtraction;

    [Bind]
    public Label? LblBtnEquipMain;

    [Bind]
    public Label? LblBtnPotionEquipMain;

    [Bind]
    public Label? LblBtnEquipSub;

    [Bind]
    public Label? LblExchangeBuyPoint;

    [Bind]
    public Label? LblBtnPotionOption;

    /// <summary>The bag's own buttons need the bag, and a template that has the sell, equip and potion buttons.</summary>
    private bool HasInventoryActions =>
        InvenPanelMng is not null
        && GoBtnSell is not null
        && GoBtnEquipMain is not null
        && GoBtnPotionEquipSub is not null;

    private static bool IsInTown => UIManager.IsValid() && UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;

    private static bool IsInScenario => DungeonManager.IsDungeon(DungeonType.Scenario);

    private static bool IsInStrengthen => UIStateManager.Instance.GetCurState()?.Popup is EquipStrengthenState;

    public void InitButtons()
    {
        // The bar must be active before the buttons are set, because SetCaptions later asks
        // whether a button is active in the hierarchy.
        GameUtility.SetActive(BottomFrame, true);
        InitRandomOptionButton();
        GameUtility.SetActive(GoBtnExchangeBuy, IsActiveExchangeBuyButton);
        if (IsActiveExchangeBuyButton)
            LblExchangeBuyPoint?.Text = GameUtility.GetCommaThreeDigits(ItemUt?.SellPrice ?? 0);

        GameUtility.SetActive(GoBtnExchangeSell, IsActiveExchangeSellButton);
        if (HasInventoryActions)
            InitInventoryButtons();
        else
            InitButtonsWithoutInventory();

        // The bar is a grid in the template, which closes the gaps that hidden buttons leave.
        BottomFrame?.GetComponent<Grid>()?.Reposition();
    }

    private void InitRandomOptionButton()
    {
        var item = ItemUt;
        // Weapons and protective gear with a record only. Normal rarity passes even when the
        // options cannot be changed, and the dim is touched only if the button shows: it covers an
        // item with 0 opened options.
        var shows =
            InvenPanelMng is not null
            && item is { ItemInfo: not null }
            && (item.IsCanChangeRandomOption || item.TableBaseData?.rarity == eRARITY.NORMAL)
            && (item.IsWeapon || item.IsProtect);
        GameUtility.SetActive(GoBtnChangeRandomOption, shows);
        if (shows)
            GoBtnChangeRandomOptionDim.SetActive(item!.CurrOpenedRandomOptionCount == 0);
    }

    private void InitButtonsWithoutInventory()
    {
        // These belong to the bag and are hidden one by one, since the popup may have shown them
        // for an earlier item; unbound entries are allowed in the list.
        GameObject?[] never =
        [
            SprLock?.GameObject,
            GoBtnSell,
            GoBtnSell_DIm,
            GoBtnEquipMain,
            GoBtnPotionOption,
            GoBtnPotionEquipSub,
            GoBtnPotionEquipMain,
            GoBtnCostumeEquipMain,
            GoBtnCostumeEquipSub,
            GoBtnExtraction,
            GoBtnExtraction_Dim,
            GoBtnLockedCardSlot,
            GoBtnOpenRandomBox,
        ];
        foreach (var button in never)
            GameUtility.SetActive(button, false);

        ShowOwnerChange();

        var row = ItemUt?.TableBaseData;
        var isCrafting = UIStateManager.Instance.GetCurState()?.Popup is ItemCraftState;
        // The comparison with a missing row is false, so without an item the button stays hidden
        // even while crafting.
        GameUtility.SetActive(GoBtnRandomBoxInfo, isCrafting && row?.gacha_reward > 0);
        GoBtnExhibitRegist.SetActive(StateMode == ItemSlot.StateMode.EXHIBIT_INVEN);
        GoBtnExhibitDeregist.SetActive(StateMode == ItemSlot.StateMode.EXHIBIT_REGIST);
        var record = ItemUt?.ItemInfo;
        var isNftScreen = StateMode == ItemSlot.StateMode.NFT_INFO;
        // At most one of the two shows: import for an item in the wallet, export for one outside
        // it. Without a record neither does, as null equals neither true nor false.
        GoBtnImportNFT.SetActive(isNftScreen && record?.m_isInNFTWallet == true);
        GoBtnExportNFT.SetActive(isNftScreen && record is { m_isInNFTWallet: false });
        // Moving needs both a fitting class and a record that allows it; an item without a record
        // is judged by class alone. Both dims follow this one answer.
        var canMove = Hero.IsCorrectClassItem(ItemUt) && (record?.CanMoveNFT() ?? true);
        GoBtnImportNFTDim.SetActive(!canMove);
        GoBtnExportNFTDim.SetActive(!canMove);
    }

    private void InitInventoryButtons()
    {
        var item = ItemUt;
        var row = item?.TableBaseData;
        var record = item?.ItemInfo;
        var tab = InvenTab;
        var isStorage = IsStorageTab(tab);
        // Goes by unique ID, so a separate ItemUnit for the same worn item also counts as
        // equipped.
        var isEquipped = record is not null && Inventory.IsEquipItem(record.m_uniqueID);
        var inStrengthen = IsInStrengthen;
        // The record is tested first because an empty slot gives null; the item counts if it sits
        // in either of the two expansion slots.
        var inExpansion =
            record is not null
            && (
                Inventory.GetEquipItem(eEQUIP_SLOT.EXPEND_1)?.ItemInfo?.m_uniqueID == record.m_uniqueID
                || Inventory.GetEquipItem(eEQUIP_SLOT.EXPEND_2)?.ItemInfo?.m_uniqueID == record.m_uniqueID
            );
        // The "or" is part of the pattern, so both costume slots are subject to the side and
        // storage tests that follow.
        var isCostumeOnRight =
            row?.equip_Slot is eEQUIP_SLOT.COSTUME_ARMOR or eEQUIP_SLOT.COSTUME_WEAPON && !IsLeft && !isStorage;
        // The row test comes first: once it has passed, item cannot be null, which is what the
        // later use without a test relies on.
        var isSellable =
            row?.sell_bool == true && !IsLeft && !IsHideOption && item?.IsCostume != true && !item!.IsWeaponCostume;
        var isPotion = item?.IsPotion == true;

        InitLockToggle(record, row, inStrengthen);
        ShowOwnerChange();
        GameUtility.SetActive(GoBtnLockedCardSlot, HasClosedSockets(item));
        var showsSell = isSellable && !isEquipped && !inStrengthen;
        GameUtility.SetActive(GoBtnSell, showsSell);
        // The dim is an addition: the sell button stays on below it, for a locked item or an NFT.
        GameUtility.SetActive(GoBtnSell_DIm, showsSell && (item!.IsLock || item.IsNFT()));
        // In the storage this button serves every kind of item. Elsewhere it serves equipment,
        // except costumes on the right, which have their own pair, and usable items already in an
        // expansion slot. A costume armour thus gets this button on the left and the pair on the
        // right.
        var showsMain =
            !inStrengthen
            && !IsHideOption
            && (
                isStorage
                || (row?.main_Type == eITEM_MAIN_TYPE.EQUIP && !isCostumeOnRight)
                || (row?.main_Type == eITEM_MAIN_TYPE.USE && inExpansion)
            );
        // Not the last word for the storage: SetCaptions runs later and hides the button again for
        // an item that cannot be stored.
        GameUtility.SetActive(GoBtnEquipMain, showsMain);
        GameUtility.SetActive(GoBtnPotionOption, !IsHideOption && !isStorage && isPotion && isEquipped);
        // A potion already in an expansion slot is left out here, because the main button takes it
        // off.
        var showsPotionEquip = !IsHideOption && !IsLeft && !isStorage && row is not null && isPotion && !inExpansion;
        GameUtility.SetActive(GoBtnPotionEquipMain, showsPotionEquip);
        GameUtility.SetActive(GoBtnPotionEquipSub, showsPotionEquip);
        var showsCostume = row?.main_Type == eITEM_MAIN_TYPE.EQUIP && isCostumeOnRight;
        GameUtility.SetActive(GoBtnCostumeEquipMain, showsCostume);
        GameUtility.SetActive(GoBtnCostumeEquipSub, showsCostume);
        var isOpenContent = !IsHideOption && !isStorage && !IsInScenario;
        GameUtility.SetActive(
            GoBtnCraft,
            isOpenContent
                && !IsLeft
                && IsInTown
                && row is { main_Type: eITEM_MAIN_TYPE.ETC, etc_Type: eETC_TYPE.MATERIAL }
        );
        GameUtility.SetActive(GoBtnOpenRandomBox, isOpenContent && row?.main_Type == eITEM_MAIN_TYPE.RANDOMBOX);
        // The null case covers a missing row. An ITEM_GACHA box shows the button, while a package
        // or type 0 does not.
        GameUtility.SetActive(
            GoBtnRandomBoxInfo,
            !IsHideOption && !IsInScenario && row?.gacha_Reward_Type is not (0 or eGACHA_REWARD_TYPE.PACKAGE or null)
        );
        InitStrengthenButtons(item, row, record, isEquipped, inStrengthen);
        LblExtraction?.Text = ExtractionText.ToText(eSTRING_TYPE.UI);
        SetCaptions(row, record, tab, isStorage, isEquipped);
    }

    private void InitLockToggle(CItemInfo? record, ItemInfoData? row, bool inStrengthen)
    {
        if (SprLock is null)
            return;

        // A lock needs a record to be kept on, and the toggle is offered for equipment outside the
        // storage only.
        var shows =
            record is not null
            && ItemUt!.InventoryType is not (eINVENTORY.STORAGE_ITEM or eINVENTORY.STORAGE_CARD)
            && row?.main_Type == eITEM_MAIN_TYPE.EQUIP;
        // On the strengthening screen the side alone decides and replaces the answer above: shown
        // on the right, hidden on the left.
        if (inStrengthen && GoBtnEquipStrength is not null)
            shows = !IsLeft;

        SprLock.GameObject.SetActive(shows);
        if (shows)
            SprLock.SetEnable(ItemUt!.IsLock);
    }

    /// <summary>
    /// Unbinding changes the owner of gear that binds when worn, the one kind that counts its unbinds: gear never bound
    /// trades as it is, gear bound to the account or on pick-up stays bound, and nothing but gear has an owner to change.
    /// </summary>
    private void ShowOwnerChange() =>
        GameUtility.SetActive(
            GoBtnItemOwnerChange,
            ItemUt?.TableBaseData
                is { main_Type: eITEM_MAIN_TYPE.EQUIP, item_State_Type: eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM }
        );

    /// <summary>Gear with fewer open card sockets than it may have; an item from its row alone has them all.</summary>
    private static bool HasClosedSockets(ItemUnit? item)
    {
        if (item is null || !(item.IsWeapon || item.IsProtect) || item.ItemInfo is not { } record)
            return false;

        // A set piece with 2 open sockets still has one closed, since it may have 3; an ordinary
        // piece with 2 has none left.
        var most = item.IsSetItem ? SocketsOfSetEquipment : SocketsOfEquipment;
        return record.m_cardSlotCount < most;
    }

    private void InitStrengthenButtons(
        ItemUnit? item,
        ItemInfoData? row,
        CItemInfo? record,
        bool isEquipped,
        bool inStrengthen
    )
    {
        if (inStrengthen)
        {
            // The sides split the pair: the right offers to put the item in, the left to take it
            // out, except for items of type ETC.
            GameUtility.SetActive(GoBtnEquipStrength, !IsLeft);
            GameUtility.SetActive(GoBtnEquipStrengthFalse, IsLeft && row?.main_Type != eITEM_MAIN_TYPE.ETC);
        }

        if (!IsInTown || item is null || row is null)
            return;

        var isGrowingSlot = row.equip_Slot is >= eEQUIP_SLOT.WEAPON and <= LastGrowingSlot;
        // Worn or in the bag; an item that is only in the storage is not enough.
        var isOwned = isEquipped || (record is not null && Inventory.GetInvenItem(record.m_uniqueID) is not null);
        var shows = !inStrengthen && isGrowingSlot && isOwned;
        GameUtility.SetActive(GoBtnEquipStrengthOpen, shows);
        if (!shows)
            return;

        // The button stays in sight but dimmed in the PvP room, on the raid server, for locked
        // items, below RARE and at the highest level, which depends on rarity. An item without a
        // record has no level to compare.
        var isDimmed =
            UIStateManager.Instance.GetCurState()?.HasPopupInHierarchy(typeof(PvPRoomState)) == true
            || NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Raid)
            || record?.m_item_level == ItemGrowthDataManager.Instance.MaxLevel(row.rarity)
            || item.IsLock
            || row.rarity < eRARITY.RARE
            || row.equip_Slot > LastGrowingSlot;
        GameUtility.SetActive(GoBtnEquipStrengthOpenDim, isDimmed);
    }

    private void SetCaptions(ItemInfoData? row, CItemInfo? record, Tab tab, bool isStorage, bool isEquipped)
    {
        // Outside the storage the left side reads as taking off and the right as putting on. In
        // the storage the left gives back an item or takes it off if worn, and the right stores
        // it.
        if (!isStorage)
            LblBtnEquipMain?.Text = (IsLeft ? UnequipText : EquipText).ToText(eSTRING_TYPE.UI);
        else if (IsLeft)
            LblBtnEquipMain?.Text = (isEquipped ? UnequipText : TakeOutText).ToText(eSTRING_TYPE.UI);
        else if (CanBeStored(row))
            LblBtnEquipMain?.Text = StoreText.ToText(eSTRING_TYPE.UI);
        else
            GameUtility.SetActive(GoBtnEquipMain, false);

        // Depends on InitInventoryButtons having set the button's visibility before this call.
        if (GoBtnPotionOption?.ActiveInHierarchy == true)
            LblBtnPotionOption?.Text = UnequipText.ToText(eSTRING_TYPE.UI);

        LblBtnPotionEquipMain?.Text = PotionMainText.ToText(eSTRING_TYPE.UI);
        LblBtnEquipSub?.Text = PotionSubText.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Only what may change hands goes into the storage.</summary>
    private static bool CanBeStored(ItemInfoData? row) =>
        row?.item_State_Type switch
        {
            eITEM_STATE_TYPE.UNBIND_ITEM or eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM => true,
            eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM => row.exchange_Bool,
            _ => false,
        };
}
