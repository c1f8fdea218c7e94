using ItemTab = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

// The bag's item list as the screens that sell from it drive it: the exchange's sell tab and a sale stall's screen.
public partial class InvenPanelManager
{
    /// <summary>A filter chosen again opens the sort drop-down; another filter shows its items.</summary>
    public void SortItems(ItemTab tab)
    {
        if (PnListItem is not { } items)
            return;

        if (items.GetMode() == tab)
            items.OnClickDropSort();
        else
            items.InitState(tab, false);
    }

    /// <summary>Lists the bag's items under the list's filter afresh, and the tabs' full marks.</summary>
    public void RefreshItems(bool isResetPosition)
    {
        if (PnListItem is not { } items)
            return;

        var bag = VData.Instance.AvatarInvenMng.GetItemList(eINVENTORY.INVEN_ITEM, items.GetMode(), true);
        items.RefreshList(bag, ItemSlot.StateMode.Equip, isResetPosition);
        InitTabFullIcon();
    }
}
