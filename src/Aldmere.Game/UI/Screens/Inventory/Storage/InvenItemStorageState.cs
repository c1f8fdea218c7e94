/*
 * Supplies the item storage's template, close event, kept grid and worn panel to the base state,
 * which loads the grid on the first entry and hides the worn panel on every entry.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The item storage in the bag's left frame; closing it goes back to the worn items or outfits.</summary>
public sealed class InvenItemStorageState : InvenStorageState<InvenItemStoragePanel>
{
    public const string Template = "Town/Inventory/Windows/FrameItemStorage";

    protected override string GridTemplate => Template;

    protected override string CloseMessage => "CloseItemStorage";

    protected override InvenItemStoragePanel? KeptGrid(InvenPanelManager manager) => manager.PnItemStorage;

    protected override void KeepGrid(InvenPanelManager manager, InvenItemStoragePanel? grid) =>
        manager.PnItemStorage = grid;

    protected override Behaviour? WornPanel(InvenPanelManager manager) => manager.PnItemEquip;

    /// <summary>
    /// From any other tab the result is None, on which the base's OnExit leaves the manager's tab
    /// alone.
    /// </summary>
    protected override Tab BackTab(Tab shown) =>
        shown switch
        {
            Tab.ItemStorage => Tab.ItemEquip,
            Tab.CostumeStorage => Tab.CostumeEquip,
            _ => Tab.None,
        };
}
