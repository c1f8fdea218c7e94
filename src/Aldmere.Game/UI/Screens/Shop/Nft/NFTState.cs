/*
 * Drives the NFT panel: it builds the panel on entry, shows or hides it as the state becomes
 * active or inactive, and turns UI events into panel calls. Clicks change the mode or tab or send
 * a transfer, and the panel's own refresh event comes back through OnEvent to rebuild both lists.
 * Ticks live in the panel and are cleared by each mode change, so transfers are requested before
 * the mode is reset.
 */
namespace Aldmere;

/// <summary>The NFT screen over the town, which moves minted gear and costumes between the bag and the wallet.</summary>
public sealed class NFTState : UISubState_Base
{
    public const string Template = "/Town/NFT/NFTPanel";
    private const int TitleText = 30000212;

    public GameObject? stateObj { get; private set; }

    public NFTPanel? nftPanel { get; private set; }

    /// <summary>
    /// Empty before the first entry and after an exit, which keeps OnActive from sending a title
    /// then.
    /// </summary>
    public string TitleStr { get; private set; } = "";

    /// <summary>
    /// Closed together by RemoveSubPopups before a transfer or tab change. The popup types that
    /// OnEvent opens are all listed; a new one has to be added here to be closed with them.
    /// </summary>
    private static readonly Type[] SubPopups =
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
    ];

    public override void OnEnter()
    {
        base.OnEnter();
        // The panel is built once and kept until OnExit clears the reference; entering again
        // before that only marks the menu.
        if (stateObj == null)
        {
            nftPanel = CreateUI<NFTPanel>(Template, UIManager.Instance.PanelVell1, addChild: false);
            stateObj = UIObj;
            // nftPanel has to be assigned by now, because SetTab sends a refresh event and OnEvent
            // drops events while the panel is null.
            nftPanel?.SetTab(false);
            TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
        }

        MarkTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        stateObj?.SetActive(true);
        if (TitleStr.Length > 0)
            UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
        MarkTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        stateObj?.SetActive(false);
    }

    public override void OnExit()
    {
        // Clearing the references makes the next OnEnter build a new panel and send the title
        // again.
        base.OnExit();
        (stateObj, nftPanel, TitleStr) = (null, null, "");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (nftPanel is not { } panel)
            return;

        switch (msg.Msg)
        {
            case "OnClickImportSelect":
                panel.SetNftState(eNFT_SELECT_STATE.ImportSelect, false);
                break;
            case "OnClickExportSelect":
                panel.SetNftState(eNFT_SELECT_STATE.ExportSelect, false);
                break;
            case "OnClickImportCancel" or "OnClickExportCancel":
                panel.SetNftState(eNFT_SELECT_STATE.None, false);
                break;
            case "OnClickImportEquip" or "OnClickExportEquip":
                RemoveSubPopups();
                // The request copies the ticked items, so it has to come before SetNftState, which
                // clears them. The message name gives the direction, import or export.
                panel.RequestSelectList(msg.Msg == "OnClickImportEquip");
                panel.SetNftState(eNFT_SELECT_STATE.None, false);
                break;
            case "OnClickInventoryTabItem" or "OnClickInventoryTabCostume":
                RemoveSubPopups();
                panel.SetTab(msg.Msg == "OnClickInventoryTabCostume");
                break;
            case "OnImportNFT" when msg.Params is [ItemUnit item, ..]:
                RemoveSubPopups();
                panel.RequestSelectItem(item, true);
                panel.SetNftState(eNFT_SELECT_STATE.None, false);
                // Shows the tab that takes the imported item, from its start. SetTab resets the
                // mode as well, but returns early for an item without table data, so the call
                // before it still matters.
                panel.SetTab(item);
                break;
            case "OnExportNFT" when msg.Params is [ItemUnit item, ..]:
                RemoveSubPopups();
                panel.RequestSelectItem(item, false);
                panel.SetNftState(eNFT_SELECT_STATE.None, false);
                break;
            case "OnClickItemSlotAtSelectMode" when msg.Params is [ItemSlot slot, ..]:
                Tick(panel, slot);
                break;
            case "OpenItemDescPopup" when msg.Params is [ItemSlot slot, ..]:
                // The item's own wallet flag decides, not the list it was tapped in; a slot
                // without an item or item info counts as an export.
                var appear =
                    slot.ItemUt?.ItemInfo?.m_isInNFTWallet == true
                        ? ItemDescPopupAppear.ImportNFT
                        : ItemDescPopupAppear.ExportNFT;
                AddPopup(typeof(ItemDescriptionPopupState), appear, slot);
                break;
            case "OpenPetDescPopupInven" when msg.Params is [ItemSlot slot, ..]:
                // The popup's side follows the slot's horizontal position: an X of -200 gives
                // NFT_LEFT, 0 or more gives NFT_RIGHT.
                var side = slot.Transform.Position.X < 0 ? ePetDescPopupAppear.NFT_LEFT : ePetDescPopupAppear.NFT_RIGHT;
                AddPopup(typeof(PetDescriptionPopupState), side, side, slot.ItemUt);
                break;
            case "OnClickExtendItemInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_ITEM);
                break;
            case "RefreshItemInvenList":
                // The panel sends the reset flag first and the mode after it. A message without
                // them keeps the scroll position and shows both lists in info mode.
                var isReset = msg.Params is [bool reset, ..] && reset;
                var state = msg.Params?.OfType<eNFT_SELECT_STATE>().FirstOrDefault() ?? eNFT_SELECT_STATE.None;
                panel.RefreshLists(isReset, state);
                break;
            case "RemoveAllSubPopupAtInventory":
                RemoveSubPopups();
                break;
        }
    }

    /// <summary>A tick on a slot in select mode, shown with its circle; the item joins or leaves the selection.</summary>
    private static void Tick(NFTPanel panel, ItemSlot slot)
    {
        // The check mark's visibility is the slot's tick state, so a tap inverts it: a hidden mark
        // appears and the item is added, a shown one disappears and the item is removed.
        var isTicked = !slot.spr_Check.GameObject.ActiveSelf;
        slot.spr_Check.GameObject.SetActive(isTicked);
        slot.spr_Round.GameObject.SetActive(isTicked);
        if (slot.ItemUt is not { } item)
            return;

        if (isTicked)
            panel.AddSelectItem(item);
        else
            panel.RemoveSelectItem(item);
    }

    private void RemoveSubPopups()
    {
        // Goes through the whole list whichever popup is open, so callers need not know which one
        // it is.
        foreach (var type in SubPopups)
            RecursiveRemovePopup(type, false);
    }

    private static void MarkTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.NFT);
    }
}
