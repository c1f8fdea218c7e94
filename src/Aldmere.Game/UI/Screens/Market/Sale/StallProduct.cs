using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// One listing of the stall store: its item or card, name and total price, red when the player's gold falls short;
/// a visitor's buy button, the owner's take-back button while it is on sale, and the sold-out mark over a sale whose
/// earnings wait. An empty place of the owner's open stall offers to add an item, through the stall's edit.
/// </summary>
public class StallProduct : Behaviour
{
    private const int TakeBackText = 100003100;

    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    [Bind]
    public Label ItemName = null!;

    [Bind]
    public Label TotalPrice = null!;

    [Bind]
    public GameObject ActiveObject = null!;

    [Bind]
    public GameObject DimObject = null!;

    [Bind]
    public GameObject SoldOut = null!;

    [Bind]
    public GameObject BuyButton = null!;

    [Bind]
    public GameObject CancelButton = null!;

    [Bind]
    public GameObject? AddItemButton;

    public TradeItemDataPacket? item { get; private set; }

    public ItemInfoData? Row { get; private set; }

    /// <summary>Whether the place has shown a listing since it was made.</summary>
    public bool HasHadItem { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SetActiveSlot(false);
    }

    public void SetActiveSlot(bool isActive)
    {
        ActiveObject.SetActive(isActive);
        DimObject.SetActive(!isActive);
        SoldOut.SetActive(false);
    }

    public void SetItem(TradeItemDataPacket listing)
    {
        item = listing;
        HasHadItem = true;
        if (StallStorePopup.IsSoldOutNotRewarded(listing.sellState))
        {
            DimObject.SetActive(true);
            SoldOut.SetActive(true);
        }

        Row = ItemInfoDataManager.Instance.Get(listing.itemTableID);
        var isCard = Row?.main_Type == eITEM_MAIN_TYPE.CARD;
        ItemSlot.GameObject.SetActive(!isCard);
        CardSlot.GameObject.SetActive(isCard);
        if (isCard)
            CardSlot.Init(new ItemCard(listing), CardSlot.StateMode.Idle, true, Tab.None);
        else
            ItemSlot.Init(new ItemUnit(listing), ItemSlot.StateMode.Idle, Tab.None);

        ItemName.Text = Row?.item_name.ToText() ?? "";
        ShowPrice(listing);
    }

    /// <summary>The listing's total, red when the player's gold falls short of it.</summary>
    protected virtual void ShowPrice(TradeItemDataPacket listing)
    {
        var total = TotalOf(listing);
        TotalPrice.Text = total.ToString("n0");
        var isShort = VData.Instance.UserData.Gold < total;
        TotalPrice.Color = GameUtility.GetColor(isShort ? eUICOLOR.RED : eUICOLOR.WHITE);
    }

    protected static long TotalOf(TradeItemDataPacket listing) => (long)listing.unitPrice * listing.count;

    public void SetActiveBuyButton(bool isActive) => BuyButton.SetActive(isActive);

    /// <summary>The owner of an open stall may add an item at a place that has never shown one.</summary>
    public virtual void SetActiveAddItemBtn(bool isMine, bool isOpenStall) =>
        GameUtility.SetActive(AddItemButton, isMine && isOpenStall && !HasHadItem);

    public void OnClickAddItem() => GetComponentInParent<StallStorePopup>()?.OnClickEditStall();

    public virtual void SetActiveCancleButton(bool isMine) =>
        CancelButton.SetActive(isMine && item is { sellState: eSTALL_SELL_STATE.ON_SALE });

    public void OnClickBuy()
    {
        if (item is { } listing)
            UIStateManager.SendEventMessage("OnClickBuyStallItem", listing);
    }

    public void OnClickTradeCancel()
    {
        if (item is not { } listing)
            return;

        UIManager.Instance.AlertPopupState(
            TakeBackText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () =>
                NetworkManager
                    .Instance.RequestTradeCancel(listing.stallItemUID, listing.stallUID < 1)
                    .WrapNetworkErrors()
        );
    }
}
