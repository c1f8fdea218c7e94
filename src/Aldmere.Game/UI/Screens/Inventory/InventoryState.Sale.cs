namespace Aldmere;

// Choosing what to sell in the bag's sell mode, and selling it.
public sealed partial class InventoryState
{
    private const int SaleSound = 106;

    /// <summary>At most this many kinds wait for a sale at once.</summary>
    private const int MostSellKinds = 10;

    private const int MostChosenText = 741062;

    private void OnClickItemSlotAtSellMode(ItemSlot? slot)
    {
        if (slot is null || InvenMng is not { } manager)
            return;

        var isTicked = slot.spr_Check.GameObject.ActiveSelf;
        if (!isTicked && IsChoiceFull(manager))
            return;

        if (slot.ItemUt is not { } item || item.IsLock)
            return;

        if (!item.IsNumerableItem)
            ToggleForSale(slot, item, !isTicked);
        else if (isTicked)
            WithdrawStack(manager, slot, item);
        else
            AddPopup(typeof(ExpandItemSellPopupState), item, manager);

        SetListButtons();
    }

    /// <summary>Whether as many wait for the sale as may: a press for one more is told why it takes nothing.</summary>
    private static bool IsChoiceFull(InvenPanelManager manager)
    {
        if (manager.SellWaitCount < MostSellKinds)
            return false;

        var most = MostSellKinds.ToString(System.Globalization.CultureInfo.CurrentCulture);
        UIManager.Instance.SetToast(string.Format(MostChosenText.ToText(eSTRING_TYPE.UI), most));
        return true;
    }

    private void SetListButtons()
    {
        InvenMng?.PnListItem?.SetButtons();
        InvenMng?.PnListCostume?.SetButtons();
    }

    private void ToggleForSale(ItemSlot slot, ItemUnit item, bool isTicked)
    {
        slot.spr_Check.GameObject.SetActive(isTicked);
        slot.spr_Round.GameObject.SetActive(isTicked);
        if (isTicked)
            InvenMng?.AddSellWaitItem(item);
        else
            InvenMng?.RemoveSellWaitItem(item);
    }

    /// <summary>A ticked stack leaves the sale whole, with every entry of its kind.</summary>
    private static void WithdrawStack(InvenPanelManager manager, ItemSlot slot, ItemUnit item)
    {
        foreach (
            var waiting in manager
                .GetSellWaitList()
                .OfType<ItemUnit>()
                .Where(w => w.TemplateID == item.TemplateID)
                .ToList()
        )
        {
            waiting.SellCount = 0;
            manager.RemoveSellWaitItem(waiting);
        }

        slot.spr_Check.GameObject.SetActive(false);
        slot.spr_Round.GameObject.SetActive(false);
        slot.SetExpandItemCountObjs();
    }

    private void AddItemToSellWaitList(ItemUnit? item)
    {
        if (InvenMng is { IsSellMode: true } manager && item is not null)
            manager.AddSellWaitItem(item);
    }

    /// <summary>Outside sell mode the clean-up popup sells by choice; in sell mode the chosen things go.</summary>
    private void OnClickSellAll(InvenCleanupMode mode)
    {
        if (InvenMng is not { } manager)
            return;

        if (!manager.IsSellMode)
        {
            AddPopup(typeof(InvenCleanupPopupState), mode);
            SoundManager.Instance.PlaySFX(ClickSound, SoundVolume);
            return;
        }

        if (manager.GetSellWaitList().Count == 0)
        {
            SoundManager.Instance.PlaySFX(ClickSound, SoundVolume);
            return;
        }

        manager.ReqSellWaitItem();
        SoundManager.Instance.PlaySFX(SaleSound, SoundVolume);
    }
}
