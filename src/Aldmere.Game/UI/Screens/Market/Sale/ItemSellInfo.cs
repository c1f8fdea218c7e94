using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// A row of a seller's pending listings: the item with its count, name and total price, and the button that takes
/// it off the list; an item already on sale shows dimmed, and an empty row shows only its frame.
/// </summary>
public class ItemSellInfo : Behaviour
{
    [Bind]
    public GameObject DimObject = null!;

    [Bind]
    public GameObject InfoObjects = null!;

    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    [Bind]
    public Label NameLabel = null!;

    [Bind]
    public Label TotalPriceLabel = null!;

    public TradeItemParamPacket? item { get; private set; }

    public int SlotIndex { get; private set; } = -1;

    public bool isActiveSlot { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        ActiveSlot(false);
    }

    public void ActiveSlot(bool isActive)
    {
        DimObject.SetActive(!isActive);
        InfoObjects.SetActive(isActive);
        isActiveSlot = isActive;
    }

    public void SetEmptySlot()
    {
        item = null;
        ActiveSlot(false);
    }

    /// <summary>A pending listing, shown from the bag, or one on sale, shown from its table row.</summary>
    public void SetItemUnit(TradeItemParamPacket listing, int slotIndex, bool isOnSale, int tableID)
    {
        item = listing;
        SlotIndex = slotIndex;
        var row = isOnSale ? ItemInfoDataManager.Instance.Get(tableID) : null;
        // Only items of the bag are listed; a card shows only among what is on sale already.
        var isCard = row?.main_Type == eITEM_MAIN_TYPE.CARD;
        ItemSlot.GameObject.SetActive(!isCard);
        CardSlot.GameObject.SetActive(isCard);
        string name;
        if (isCard)
        {
            var shown = new ItemCard(tableID);
            CardSlot.Init(shown, CardSlot.StateMode.IdleNotClick, true, Tab.None);
            name = shown.Name;
        }
        else
        {
            var shown = isOnSale ? new ItemUnit(row) : VData.Instance.AvatarInvenMng.GetInvenItem(listing.itemUID);
            var mode = isOnSale ? ItemSlot.StateMode.IdleNotClick : ItemSlot.StateMode.StallRegisterReady;
            ItemSlot.Init(shown, mode, Tab.None);
            ItemSlot.lbl_Count.GameObject.SetActive(listing.count > 1);
            ItemSlot.lbl_Count.Text = listing.count > 1 ? $"{listing.count}" : "";
            name = shown?.Name ?? "";
        }

        NameLabel.Text = name;
        ShowPrices(listing);
        ActiveSlot(true);
        if (isOnSale)
            DimObject.SetActive(true);
    }

    protected virtual void ShowPrices(TradeItemParamPacket listing) =>
        TotalPriceLabel.Text = ((long)listing.count * listing.unitPrice).ToString("n0");

    public void OnClickDeregister()
    {
        if (item is { } listing)
            ExhibitionItemRegistManager.Instance.DeregisterItem(listing);
    }
}
