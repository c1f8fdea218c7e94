using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The card storage in the bag's left frame; closing it goes back to the cards in use.</summary>
public sealed class InvenCardStorageState : InvenStorageState<InvenCardStoragePanel>
{
    public const string Template = "Town/Inventory/Windows/FrameCardStorage";

    protected override string GridTemplate => Template;

    protected override string CloseMessage => "CloseCardStorage";

    protected override InvenCardStoragePanel? KeptGrid(InvenPanelManager manager) => manager.PnCardStorage;

    protected override void KeepGrid(InvenPanelManager manager, InvenCardStoragePanel? grid) =>
        manager.PnCardStorage = grid;

    protected override Behaviour? WornPanel(InvenPanelManager manager) => manager.PnCardEquip;

    protected override Tab BackTab(Tab shown) => shown == Tab.CardStorage ? Tab.CardEquip : Tab.None;
}
