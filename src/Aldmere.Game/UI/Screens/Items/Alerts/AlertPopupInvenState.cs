/*
 * Shows the inventory-full alert for the kind passed as the first state parameter and answers the
 * messages its buttons send. OnEnter creates the view and lets it fill itself; OnEvent then either
 * removes the state or hands a tab to GoToInventory.
 */
using ButtonKind = Aldmere.AlertPopupInvenScript.BUTTONTYPE;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>Tells that an inventory is full, and offers to go to the tab that needs room.</summary>
public sealed class AlertPopupInvenState : HeldViewState
{
    public const string Template = "/Common/AlertPopup/AlertPopupInvenPanel";

    public AlertPopupInvenScript? AlertPopup { get; private set; }

    public ButtonKind ButtonType { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ButtonType = GetParam<ButtonKind>(0);
        AlertPopup = CreateUI<AlertPopupInvenScript>(Template, UIManager.Instance.PanelVell3, addChild: false);

        AlertPopup?.OnEnter(ButtonType);
    }

    public override void OnExit()
    {
        base.OnExit();
        AlertPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseAlertInvenPopup":
                SelfRemove();
                break;
            case "OpenEquipInventoryPopup":
                GoToInventory(Tab.ItemEquip);
                break;
            case "OpenCardInventoryPopup":
                GoToInventory(Tab.CardEquip);
                break;
            case "OpenCostumeInventoryPopup":
                GoToInventory(Tab.CostumeEquip);
                break;
        }
    }

    /// <summary>Closes the alert and shows the inventory on the tab that needs room.</summary>
    private void GoToInventory(Tab tab)
    {
        // The alert is removed before the current state is read below, so that the check is about
        // the screen beneath it.
        SelfRemove();
        UIStateManager.SendEventMessage("RemoveThatState");
        // An inventory that is already the current popup only changes its tab. Otherwise, also
        // when there is no current state, since null is not equal to true, it is opened on that
        // tab.
        if (UIStateManager.Instance.GetCurState()?.IsCurrentPopupState(typeof(InventoryState)) == true)
            UIStateManager.SendEventMessage("OnChangeInventoryTab", tab);
        else
            UIStateManager.SendEventMessage("OpenInventory", tab);
    }
}
