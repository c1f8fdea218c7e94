/*
 * Turns messages from buttons, slots and server replies into popups, tab changes, requests and
 * redraws of the bag. OnEvent runs the base handler and then passes the message down a chain:
 * OnQuickSlotEvent, OnScreenEvent, OnCardEvent, OnTabEvent, OnRefreshEvent. The first that returns
 * true ends it. The order therefore decides who gets a name that two handlers know, and in
 * OnScreenEvent a case whose guard fails leaves the message for the next handler. The handlers
 * share Tab and InvenMng, and InvenMng may be null.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// What the buttons, the slots and the server's replies ask of the bag.
public sealed partial class InventoryState
{
    private const int ClickSound = 141;
    private const int WeaponChangeSound = 100;
    private const float SoundVolume = 0.8f;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Asked apart from the others because it matches by part of a name, while the switches
        // compare the whole name.
        if (OnQuickSlotEvent(msg))
            return;

        // The chain stops at the first handler that returns true, so OnRefreshEvent sees just the
        // messages that the three before it refused.
        if (!OnScreenEvent(msg) && !OnCardEvent(msg) && !OnTabEvent(msg))
            OnRefreshEvent(msg);
    }

    private bool OnScreenEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenItemDescPopup":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.Inven,
                    msg.Param<ItemSlot>(0),
                    InvenMng
                );
                return true;
            case "OpenItemDescPopup2":
                AddPopup(
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.Inven2,
                    msg.Param<ItemSlot>(0),
                    InvenMng
                );
                return true;
            case "OpenFoodDescPopup" when msg.Params is [ItemUnit food, ..]:
                AddPopup(
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.RIGHT,
                    eFoodDescPopupAppear.RIGHT,
                    food,
                    InvenMng
                );
                return true;
            // The pattern also asks for an item in the slot, so an empty slot does not match. The
            // worn pet's popup takes the left side, and the pet from the bag, in the next case,
            // the right.
            case "OpenPetDescPopupEquip" when msg.Params is [ItemSlot { ItemUt: { } worn }, ..]:
                AddPopup(
                    typeof(PetDescriptionPopupState),
                    ePetDescPopupAppear.LEFT,
                    ePetDescPopupAppear.LEFT,
                    worn,
                    InvenMng
                );
                return true;
            case "OpenPetDescPopupInven" when msg.Params is [ItemSlot { ItemUt: { } kept }, ..]:
                AddPopup(
                    typeof(PetDescriptionPopupState),
                    ePetDescPopupAppear.RIGHT,
                    ePetDescPopupAppear.RIGHT,
                    kept,
                    InvenMng
                );
                return true;
            case "OpenNicknameChangePopup" when msg.Params is [ItemUnit quill, ..]:
                AddPopup(typeof(NicknameChangePopupState), ItemDescPopupAppear.Inven, quill, InvenMng);
                return true;
            case "OpenNewNicknameInputPopup":
                AddPopup(typeof(NewNicknameInputPopupState));
                return true;
            case "OpenExpandItemSellPopup":
                AddPopup(typeof(ExpandItemSellPopupState), msg.Param<ItemUnit>(0), InvenMng);
                return true;
            case "OpenLevelUpPopupByInventory":
                AddPopup(typeof(LevelUpPopupState), msg.Params);
                return true;
            case "OpenExpandItemUsePopup":
                AddPopup(typeof(ExpandItemUsePopupState), msg.Param<ItemUnit>(0), InvenMng);
                return true;
            case "OnClickItemExtractionBtn":
                OnClickExtraction();
                return true;
            case "RES_ItemExtraction":
                // Closing is barred before the routine starts, so that the bag stays while the
                // effect plays. ItemExtractionEffectEnd allows it again, so that message has to
                // follow the reply.
                SetPossibleClose(false);
                if (InvenMng is { } view && msg.Params is [CRewardList extracted, ..])
                    view.StartRoutine(view.StartRESItemExtraction(extracted));
                return true;
            case "ItemExtractionEffectEnd":
                SetPossibleClose(true);
                return true;
            case "OnClickExtendItemInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_ITEM);
                return true;
            case "OnClickExtendItemStorage":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.STORAGE_ITEM);
                return true;
            case "OpenItemStorageFrame":
                // The storage to show comes second; OpenCardStorageFrame passes the same two types
                // the other way round.
                CloseAddPopup(typeof(InvenCardStorageState), typeof(InvenItemStorageState), msg.Params);
                return true;
            case "OpenStorageFrame":
                OpenStorage();
                return true;
            case "OnClickCraftFromItemPopup":
                OpenCraft();
                return true;
            case "OnClickHelpBtn":
                CloseAddPopup(typeof(InvenCostumeHelpState), msg.Params);
                return true;
            case "OnClickPetClosetHelpBtn":
                CloseAddPopup(typeof(InvenPetClosetHelpState), msg.Params);
                return true;
            case "ChangeInventoryCostumeState":
                InvenMng?.PnItemEquip?.SetCostumeChecks();
                InvenMng?.PnItemEquip?.SetStat();
                return true;
            case "CloseInventory":
                SelfRemove();
                return true;
            case "RemoveAllSubPopupAtInventory":
                RemoveSubPopups();
                return true;
            // Must stand above the plain case of the same name: cases are tried from the top, and
            // the plain one would take the costume tab's click too.
            case "OnClickItemChoiceSellBtn" when InvenPanelManager.IsCostumeTab(Tab):
                InvenMng?.PnListCostume?.OnClickChoiceSell();
                return true;
            case "OnClickItemChoiceSellBtn":
                InvenMng?.PnListItem?.OnClickChoiceSell();
                return true;
            case "SetItemChoiceSellBtn":
                SetListButtons();
                return true;
            case "DropDownInvenSortTab" when !InvenPanelManager.IsCardTab(Tab):
                InvenMng?.PnListItem?.OnClickDropSort();
                return true;
            case "OnClickItemSlotAtSellMode":
                OnClickItemSlotAtSellMode(msg.Params is [ItemSlot slot, ..] ? slot : null);
                return true;
            case "AddItemToSellWaitList":
                AddItemToSellWaitList(msg.Params is [ItemUnit item, ..] ? item : null);
                return true;
            case "OnClickItemSellAllBtn":
                OnClickSellAll(InvenCleanupMode.ItemSell);
                return true;
            case "RES_ItemLock":
                // A reply that names no place redraws the marks of the bag's grid.
                InitLockSprItemSlotList(msg.Params is [ItemInventory where, ..] ? where : ItemInventory.Inventory);
                return true;
            case "RequestOpenRandomBox":
                ReqRandomBoxOpen(msg);
                return true;
            case "OnClickCardCombineBtn" when msg.Params is [ItemCard target, ..]:
                AddPopup(typeof(CardCombinePopupState), target, InvenMng);
                return true;
            case "ShowCardCombineEffect":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                AddPopup(typeof(CardCombineEffectState));
                return true;
            case "OpenRewardMailEffect":
                CloseAddPopup(typeof(RewardMailState), typeof(RewardMailState), msg.Params);
                return true;
            case "RES_ItemRandomBox":
                // Each value is read by its position and type, so [reward] counts as one box and
                // [reward, 10] as ten. ResRandomBoxOpen takes this count off the box's
                // ResItemCount.
                ResRandomBoxOpen(
                    msg.Params is [CRewardList reward, ..] ? reward : null,
                    msg.Params is [_, int opened, ..] ? opened : OneBox
                );
                return true;
            case "AutoEquipItem":
                // This request and the three after it are started and not awaited. A step that
                // needs their outcome has to hang on the task or on a later message, not simply
                // follow the call.
                AutoEquipItems().WrapNetworkErrors();
                return true;
            case "AutoUnEquipItem":
                AutoUnEquipItems().WrapNetworkErrors();
                return true;
            case "AutoEquipCard":
                AutoEquipCards().WrapNetworkErrors();
                return true;
            case "AutoUnEquipCard":
                AutoUnEquipCards().WrapNetworkErrors();
                return true;
            case "OnReserveWeaponChange":
                // The index is kept in the state while the mark shows that the change is pending.
                // OnCompleteChangingReservedWeapon hides the mark and leaves the index as it is.
                ReserveEquipWeaponIdx = msg.Param<long>(0);
                GameUtility.SetActive(InvenMng?.PnItemEquip?.GoWaitChangeWeaponSlot, true);
                return true;
            case "OnCompleteChangingReservedWeapon":
                GameUtility.SetActive(InvenMng?.PnItemEquip?.GoWaitChangeWeaponSlot, false);
                return true;
            case "OnClickOpenStatFrame" when Tab is Tab.ItemEquip or Tab.CostumeEquip:
                InvenMng?.PnItemEquip?.OnClickOpenStatFrame();
                return true;
            case "SetRedDotNewEquipItem" or "SetRedDotNewCardItem" or "SetRedDotNewCostumeItem" or "SetRedDotEQUIP":
                InvenMng?.SetRedDotTab();
                return true;
            case "SetCoolTimeTextExpandBtn":
                // Convert accepts a boxed number or enum of another type, where a plain unboxing
                // cast would throw. Null Params convert to 0; an array that is given must hold at
                // least one entry.
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.SetCoolTimeTextExpandBtn((eEQUIP_SLOT)Convert.ToInt32(msg.Params?[0]));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The popups that a change of the items closes; the storage beside the bag stays.</summary>
    private static readonly Type[] ItemPopups =
    [
        typeof(ItemDescriptionPopupState),
        typeof(CardDescriptionPopupState),
        typeof(FoodDescriptionPopupState),
        typeof(PetDescriptionPopupState),
        typeof(ExpandItemSellPopupState),
        typeof(ExpandItemUsePopupState),
        typeof(CardUpgradePopupState),
        typeof(CardCombinePopupState),
        typeof(InvenCleanupPopupState),
        typeof(ExtendInvenPopupState),
        typeof(NicknameChangePopupState),
        typeof(NewNicknameInputPopupState),
    ];

    /// <summary>Outside sell mode the clean-up popup breaks up by choice; in sell mode the chosen items go.</summary>
    /// <summary>
    /// A material's Craft button opens the crafting screen over the bag once the forge's tutorial has started and the
    /// hero has its level; before that an alert says that crafting is not open yet.
    /// </summary>
    private void OpenCraft()
    {
        const int CraftLockedText = 140000080;
        // IsValid is asked before Instance, so without a manager this is null and a finished
        // tutorial alone counts as begun.
        var tutorials = TutorialManager.IsValid() ? TutorialManager.Instance : null;
        var isBegun =
            TutorialManager.IsFinishedTutorial(TownTutorials.Craft)
            || tutorials?.IsStartedTutorial(TownTutorials.Craft) == true;
        var row = TutorialDataManager.Instance.Get(TownTutorials.Craft);
        // No row means no level to reach. Otherwise the level must be at least the row's count:
        // with a count of 20, level 19 gets the alert and level 20 passes.
        var isLevelled = row is null || VData.Instance.UserData.GetActor().level >= row.tutorial_conditon_count;
        if (isBegun && isLevelled)
            RecursiveSetParentPopup(1, typeof(ItemCraftState));
        else
            UIManager.Instance.AlertPopupState(CraftLockedText.ToText());
    }

    /// <summary>
    /// In sell mode an empty wait list sends no request. Outside it the popup is also told whether
    /// the worn costumes are the open tab.
    /// </summary>
    private void OnClickExtraction()
    {
        if (InvenMng is not { } manager)
            return;

        if (!manager.IsSellMode)
            AddPopup(typeof(InvenCleanupPopupState), InvenCleanupMode.ItemExtract, Tab == Tab.CostumeEquip);
        else if (manager.GetSellWaitList().Count > 0)
            manager.ReqExtractWaitItem();
    }

    private void RemoveSubPopups()
    {
        // Each listed type is asked for, whether it is open or not. A new popup that should close
        // with RemoveAllSubPopupAtInventory has to be added to ItemPopups.
        foreach (var type in ItemPopups)
            RecursiveRemovePopup(type);
    }

    private bool OnTabEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            // Takes the first Tab found anywhere in the parameters, so its position does not
            // matter. Null Params give null and Tab.None is refused; either way the message goes
            // on down the chain.
            case "OnChangeInventoryTab" when msg.Params?.OfType<Tab>().FirstOrDefault() is { } tab and not Tab.None:
                InvenMng?.Init(tab, true);
                if (InvenPanelManager.IsCardTab(tab))
                    RefreshQuickSlotBtn();
                return true;
            case "OnClickInventoryTabItem":
                // Stays on the storage side when the storage is open. Unlike ShowCardTab this does
                // not compare tabs, so a click on the open tab runs Init again.
                InvenMng?.Init(InvenMng.IsOpenStorage ? Tab.ItemStorage : Tab.ItemEquip, true);
                return true;
            case "OnClickInventoryTabCostume":
                InvenMng?.Init(InvenMng.IsOpenStorage ? Tab.CostumeStorage : Tab.CostumeEquip, true);
                return true;
            case "OnClickItemOrder":
                FlipItemOrder();
                return true;
        }

        // Sort names come from the InvenSortEvents tables, so they are looked up and not listed as
        // cases. The item table is tried first and would win a name that stood in both.
        if (InvenSortEvents.TryGet(InvenSortEvents.Items, msg.Msg, out var itemTab))
        {
            InvenMng?.PnListItem?.InitState(itemTab, false);
            return true;
        }

        if (InvenSortEvents.TryGet(InvenSortEvents.Costumes, msg.Msg, out var costumeTab))
        {
            InvenMng?.PnListCostume?.InitState(costumeTab, false);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Last in the chain, so a name unknown here is dropped silently. ShowCardTab sends two of
    /// these names through UIStateManager, so renaming a case means changing its senders as well.
    /// </summary>
    private void OnRefreshEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "RefreshEquipItemList":
                RefreshEquipItemList();
                break;
            case "RefreshItemInvenList":
                // Null becomes an empty list, since the refresh methods search the parameters
                // without a null test of their own.
                RefreshItemInvenList(msg.Params ?? []);
                break;
            case "RefreshCostumeInvenList":
                RefreshCostumeInvenList(msg.Params ?? []);
                break;
            case "RefreshCostume":
                RefreshCostume();
                break;
            case "RefreshItemStorageList":
                // A missing flag, or a first parameter of another type, means true: an empty list
                // asks for a reset, [false] does not.
                RefreshItemStorageList(msg.Params is [bool reset, ..] ? reset : true);
                break;
            case "RefreshEquipCardList":
                RefreshEquipCardList();
                break;
            case "RefreshCardInvenList":
                RefreshCardInvenList(msg.Params ?? []);
                break;
            case "RefreshCardStorageList":
                // The value called keep arrives in RefreshCardStorageList as reset, so true, which
                // also stands in for a missing flag, asks the panel for a reset.
                RefreshCardStorageList(msg.Params is [bool keep, ..] ? keep : true);
                break;
            case "RefreshEquipCardSlotByEquipMode":
                // The two values are read independently: [true] gives true and NONE, and an empty
                // list gives false and NONE.
                InvenMng?.PnCardEquip?.SetItemCardSlots(
                    msg.Params is [bool waiting, ..] && waiting,
                    msg.Params is [_, eCARD_TYPE kind, ..] ? kind : eCARD_TYPE.NONE
                );
                break;
            case "RefreshEquipItemStats":
                RefreshEquipItemStats();
                break;
            case "Cheat_UpdateInventory":
                RefreshInventoryAfterCheat();
                break;
        }
    }

    /// <summary>Goes from a worn tab to its storage.</summary>
    public void OpenStorage()
    {
        // The storage tabs have no entry of their own and give None, so a second call with the
        // storage already open changes nothing.
        var storage = Tab switch
        {
            Tab.ItemEquip => Tab.ItemStorage,
            Tab.CardEquip => Tab.CardStorage,
            Tab.CostumeEquip => Tab.CostumeStorage,
            _ => Tab.None,
        };
        if (storage != Tab.None)
            InvenMng?.Init(storage, true);
    }

    private void FlipItemOrder()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        // Each call turns the order round, so one click must arrive here once. The setting changes
        // before the redraws below, which then find the new order.
        settings.IsDescendOrderItem = !settings.IsDescendOrderItem;
        InvenMng?.SetSellMode(false);
        // The item grid is filled again on any tab, the costume grid just on a costume tab. Both
        // labels are set each time, because they stand for the same setting.
        InvenMng?.PnListItem?.RefreshList(true, false);
        InvenMng?.PnListItem?.SetOrderBtnLabel();
        // The costumes share the order of the items.
        if (InvenPanelManager.IsCostumeTab(Tab))
            InvenMng?.PnListCostume?.RefreshList(true, false);
        InvenMng?.PnListCostume?.SetOrderBtnLabel();
    }

    /// <summary>Draws the lock marks again on every slot of the panel that shows that place.</summary>
    public void InitLockSprItemSlotList(ItemInventory where)
    {
        // A place other than these three finds no panel, and the loop then runs over an empty
        // list. Inactive slots are included, so their marks are drawn too.
        Behaviour? panel = where switch
        {
            ItemInventory.Inventory => InvenMng?.PnListItem,
            ItemInventory.Storage => InvenMng?.PnItemStorage,
            ItemInventory.Equip => InvenMng?.PnItemEquip,
            _ => null,
        };
        foreach (var slot in panel?.GetComponentsInChildren<ItemSlot>(true) ?? [])
            slot.InitLock(true);
    }
}
