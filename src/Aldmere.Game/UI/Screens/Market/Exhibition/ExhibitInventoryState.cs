/*
 * Runs the exhibition screen from entry to exit and links its two halves through messages. OnEnter
 * builds the panel, reads whether the stall is new and whether it is a ticket stall, and prepares
 * the frame. While the screen is open, OnEvent turns messages into calls on the frame or the
 * panel, and RefreshItemInvenList redraws both sides together. OnExit cancels a preparation that
 * is still pending and drops the panel, after which Frame is null and later calls on it do
 * nothing. The preparing flags in the shared ExhibitionData tie OnEnter to OnExit.
 */
namespace Aldmere;

/// <summary>
/// The screen where the player sets up a new exhibition or edits a running one: the frame with the stall's look and
/// items at the left, and the bag's minted gear or costumes at the right, from which items are picked.
/// </summary>
public sealed class ExhibitInventoryState : UISubState_Base
{
    public const string Template = "Town/Exhibit/ExhibitInventoryPanel";
    private const int TitleText = 30000212;
    private const int NewTitleText = 30000150;
    private const int EditTitleText = 100003112;
    private const int LeaveUnsavedText = 100003116;
    private const int NoSlotText = 3098;
    private const int ShownAlreadyText = 30000203;
    private const int NoLicenceText = 31000006;

    /// <summary>
    /// The popups that RemoveAllSubPopupAtInventory closes, which also happens before each tab
    /// change; a popup type that must not outlive a tab change belongs here.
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
        typeof(NewNicknameInputPopupState),
        typeof(NicknameChangePopupState),
    ];

    public ExhibitInventoryPanel? invenPanel { get; private set; }

    public string titleString { get; private set; } = "";

    public bool isTicketStall { get; private set; }

    /// <summary>
    /// Null until the panel is created and again after OnExit, which is why callers use the
    /// null-conditional form.
    /// </summary>
    private ExhibitRegistFrame? Frame => invenPanel?.registFrame;

    public void CreateObject()
    {
        invenPanel = CreateUI<ExhibitInventoryPanel>(Template, UIManager.Instance.PanelVell1, addChild: false);
        // The panel must be assigned first: SetTab sends RefreshItemInvenList, and its handler
        // returns early while invenPanel is null.
        invenPanel?.SetTab(false);
        titleString = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(titleString);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
        // Parameter 0 tells a new exhibition from an edit, and parameter 1 a ticket stall from a
        // merchant one.
        var isNewOpen = GetParam<bool>(0);
        isTicketStall = GetParam<bool>(1);
        var exhibition = VData.Instance.ExhibitionData;
        if (isNewOpen)
        {
            titleString = NewTitleText.ToText(eSTRING_TYPE.UI);
            // OnExit looks for this preparing state to know that there is something to cancel. An
            // edit does not set it here.
            exhibition.State = isTicketStall ? ExhibitionState.PreparingTicket : ExhibitionState.PreparingMerchant;
        }
        else
        {
            titleString = EditTitleText.ToText();
        }

        SetTitle(titleString);
        // Comes after CreateObject, since the frame is reached through the panel.
        Frame?.Init(isNewOpen, isTicketStall);
        if (!TownMainManager.IsValid())
            return;

        TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.EXHIBIT);
        // Points the town's return button at OnClickBackBtn, which OnEvent passes to Back, so
        // leaving by that button also asks about unsaved picks. OnExit sets it to RemoveThatState
        // again.
        UIStateManager.SendEventMessage("SetTownReturnButtonEventMessage", "OnClickBackBtn");
    }

    public override void OnActive()
    {
        base.OnActive();
        // The title and top menu are set again on each activation, with the text that OnEnter
        // chose; while that text is still empty the title is left alone.
        if (titleString.Length > 0)
            SetTitle(titleString);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.EXHIBIT);
    }

    public override void OnInactive()
    {
        RemoveAllPopup();
        base.OnInactive();
    }

    public override void OnExit()
    {
        base.OnExit();
        var exhibition = VData.Instance.ExhibitionData;
        // The mask keeps just the two preparing bits, so a stall in another state gives 0 and is
        // neither cancelled nor marked closed.
        var preparing = exhibition.State & (ExhibitionState.PreparingTicket | ExhibitionState.PreparingMerchant);
        if (preparing != 0)
        {
            // The request is not awaited: the local state turns to closed at once, without waiting
            // for the reply.
            NetworkManager.Instance.RequestCancelPrepareStall(isTicketStall).WrapNetworkErrors();
            exhibition.State = preparing.HasFlag(ExhibitionState.PreparingTicket)
                ? ExhibitionState.ClosedTicket
                : ExhibitionState.ClosedMerchant;
        }

        invenPanel = null;
        if (TownMainManager.IsValid())
            UIStateManager.SendEventMessage("SetTownReturnButtonEventMessage", "RemoveThatState");
    }

    public void RefreshItemInvenList(EventMessage message)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        if (invenPanel is not { } panel)
            return;

        // Only a first parameter of true resets the scroll; a message without parameters keeps the
        // position.
        var isReset = message.Params is [bool reset, ..] && reset;
        var bag = VData.Instance.AvatarInvenMng;
        var list = panel.IsCostume
            ? bag.GetCostumeList(eINVENTORY.INVEN_COSTUME, InvenCostumeListPanel.TapStateCostume.All, false)
            : bag.GetItemList(eINVENTORY.INVEN_ITEM, InvenItemListPanel.TapStateItem.None, false);
        // The frame's slots are redrawn along with the bag, so the picks at the left and the marks
        // at the right come from the same list.
        Frame?.SetStallSlots(false);
        // EXHIBIT_INVEN becomes the mode of the places that ModeOf finds showable, and
        // IsRegistableAtInven later uses it to tell a bag slot from one of the frame's.
        panel.RefreshRightList(list, ItemSlot.StateMode.EXHIBIT_INVEN, isReset);
    }

    /// <summary>
    /// Each RemoveThatState takes away one state. After a confirmed question two are needed: the
    /// first for the alert, which Back keeps open through its callback, the second for this screen.
    /// </summary>
    public void OnClickClose(bool OnConfirm)
    {
        UIStateManager.SendEventMessage("RemoveThatState");
        if (OnConfirm)
            UIStateManager.SendEventMessage("RemoveThatState");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The list patterns check the number and types of the parameters and allow extra ones at
        // the end; a message whose parameters do not fit matches no case and is ignored.
        switch (msg.Msg)
        {
            case "OpenItemDescPopup" when msg.Params is [ItemSlot slot, ItemDescPopupAppear appear, ..]:
                OpenItem(slot, appear);
                break;
            case "OnClickExhibitRegist" when msg.Params is [ItemUnit item, int index, ..]:
                Frame?.RegisterItem(item, index);
                break;
            case "OnClickExhibitDeregist" when msg.Params is [ItemUnit item, ..]:
                Frame?.DeregisterItem(item);
                break;
            case "RefreshItemInvenList":
                RefreshItemInvenList(msg);
                break;
            case "OnClickItemSlotAtSelectMode" when msg.Params is [ItemSlot slot, ..]:
                // The check is flipped first and the round mark then copies its new state, so the
                // two are on or off together.
                slot.spr_Check.GameObject.SetActive(!slot.spr_Check.GameObject.ActiveSelf);
                slot.spr_Round.GameObject.SetActive(slot.spr_Check.GameObject.ActiveSelf);
                break;
            case "OpenPetDescPopupInven" when msg.Params is [ItemSlot slot, ..]:
                AddPopup(
                    typeof(PetDescriptionPopupState),
                    ePetDescPopupAppear.CENTER,
                    ePetDescPopupAppear.CENTER,
                    slot.ItemUt
                );
                break;
            case "SelectStallLicenseItem":
                // Without a licence number in the message the popup gets 0.
                CloseAddPopup(typeof(ItemLicenseSelectPopupState), msg.Params is [int licence, ..] ? licence : 0);
                break;
            case "SelectTicketSlot" when msg.Params is [ItemUnit chosen, ..]:
                Frame?.SetLicenseItem(chosen);
                break;
            case "SelectStallChairItem" when msg.Params is [int chair, ..]:
                // Chairs and props share one popup type; the last argument is true for a chair and
                // false for a prop.
                CloseAddPopup(typeof(StoreAlbaSkinPopupState), chair, true);
                break;
            case "SelectStallPropItem" when msg.Params is [int prop, ..]:
                CloseAddPopup(typeof(StoreAlbaSkinPopupState), prop, false);
                break;
            case "SelectSkinSlot" when msg.Params is [ItemUnit skin, ..]:
                // A skin that is not a chair, or has no table data, goes to the prop slot.
                if (skin.TableBaseData?.main_Type == eITEM_MAIN_TYPE.CHAIR)
                    Frame?.SetChairItem(skin);
                else
                    Frame?.SetPropItem(skin);
                break;
            case "OnClickBackBtn":
                Back();
                break;
            case "CloseStallInventory":
                UIStateManager.SendEventMessage("RemoveThatState");
                break;
            case "OnClickInventoryTabItem" or "OnClickInventoryTabCostume":
                // Popups are closed before the tab changes, so none stays open over a list that no
                // longer holds its item.
                UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
                invenPanel?.SetTab(msg.Msg == "OnClickInventoryTabCostume");
                break;
            case "RemoveAllSubPopupAtInventory":
                foreach (var type in SubPopups)
                    RecursiveRemovePopup(type, false);
                break;
        }
    }

    private void OpenItem(ItemSlot slot, ItemDescPopupAppear appear)
    {
        // With no frame the result is NONE, which opens no popup and raises no alert. Only SUCCESS
        // opens the description, and only the three refusals below have a text.
        var refusal = Frame?.IsRegistableAtInven(slot) ?? eSTALL_ITEM_REGISTER_RESULT.NONE;
        var alert = refusal switch
        {
            eSTALL_ITEM_REGISTER_RESULT.NO_USABLE_SLOT => NoSlotText,
            eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM => ShownAlreadyText,
            eSTALL_ITEM_REGISTER_RESULT.NO_REGISTERED_TICKET => NoLicenceText,
            _ => 0,
        };
        if (refusal == eSTALL_ITEM_REGISTER_RESULT.SUCCESS)
            AddPopup(typeof(ItemDescriptionPopupState), appear, slot);
        else if (alert > 0)
            UIManager.Instance.AlertPopupState(alert.ToText(eSTRING_TYPE.UI));
    }

    private void Back()
    {
        // Comparing with true also covers a missing frame: with nothing to lose, the screen closes
        // without a question.
        if (Frame?.HasChange != true)
        {
            OnClickClose(false);
            return;
        }

        // The alert does not close itself after the callback, so OnClickClose(true) removes both
        // it and the screen.
        UIManager.Instance.AlertPopupState(
            LeaveUnsavedText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => OnClickClose(true),
            isCloseAfterCallback: false
        );
    }
}
