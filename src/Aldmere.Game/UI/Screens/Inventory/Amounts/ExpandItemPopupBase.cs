/*
 * Fills an amount popup for the item it opens with; ExpandItemPopupStateBase calls Init once on
 * entering and afterwards updates the Frame directly.
 */
namespace Aldmere;

/// <summary>The view of an amount popup: the item's slot, name and description, and its amount frame.</summary>
public abstract class ExpandItemPopupBase : Behaviour
{
    [Bind]
    public Label? LblName;

    [Bind]
    public Label lbl_Desc = null!;

    [Bind]
    public ItemSlot? Slot;

    public ItemUnit? CurrItem { get; private set; }

    public ItemUnit? GetCurrItem => CurrItem;

    public abstract ExpandItemAmountFrameBase? Frame { get; }

    public void Init(ItemUnit? item)
    {
        CurrItem = item;
        // CurrItem is already set by now, but a null or non-numerable item leaves the view
        // unfilled.
        if (item is not { IsNumerableItem: true })
            return;

        Slot?.Init(item, ItemSlot.StateMode.Countable, InvenPanelManager.TapState.None);
        LblName?.Text = item.Name;
        lbl_Desc.Text = item.Desc;
        var index = item.TemplateID;
        var inventory = VData.Instance.AvatarInvenMng;
        // The popup shows at least 1, even when the inventory reports 0 chosen.
        var chosen = Math.Max(1, inventory.GetInvenItemSumSellCountByTemplateID(ref index));
        Frame?.Init(inventory.GetInvenItemSumCountByTemplateID(ref index), chosen, item.SellPrice);
    }
}
