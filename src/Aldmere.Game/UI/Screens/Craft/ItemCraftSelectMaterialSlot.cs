/*
 * Shows one piece and, when it is clicked, closes the popup and sends the piece's unique id to the
 * crafting screen.
 */
namespace Aldmere;

/// <summary>One piece that an evolution could consume; one on display or being minted is dimmed and cannot be chosen.</summary>
public sealed class ItemCraftSelectMaterialSlot : Behaviour
{
    private const int LevelText = 100001232;

    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public Label lbl_Lv = null!;

    [Bind]
    public Label lbl_Name = null!;

    [Bind]
    public Label lbl_isExchange = null!;

    [Bind]
    public VButton btn = null!;

    public ItemUnit? Unit;

    public ItemInfoData? Data;

    public void Init(ItemUnit unit)
    {
        Unit = unit;
        Data = unit.TableBaseData;
        GameObject.Name = $"CraftSource{unit.ItemInfo?.m_uniqueID ?? 0}";
        itemSlot.Init(unit, ItemSlot.StateMode.Idle, InvenPanelManager.TapState.None);
        lbl_Lv.Text = CraftTexts.Format(LevelText, Data?.requirement_Level ?? 0);
        lbl_Name.Text = (Data?.item_name ?? 0).ToText();
        lbl_isExchange.Text = "";
        // A unit without ItemInfo fits neither pattern, so its button stays enabled, but
        // OnClickSelectMaterial then returns without sending anything.
        btn.IsEnabled = unit.ItemInfo is not { m_isDisplay: true } and not { m_isMinting: true };
    }

    public void OnClickSelectMaterial()
    {
        if (Unit?.ItemInfo is not { } record)
            return;

        UIStateManager.SendEventMessage("ClosePopup");
        // The handler reads a long and then a bool, so the order and types of these two values
        // must be kept.
        UIStateManager.SendEventMessage("OnClickInputMaterial", record.m_uniqueID, Data?.exchange_Bool == true);
    }
}
