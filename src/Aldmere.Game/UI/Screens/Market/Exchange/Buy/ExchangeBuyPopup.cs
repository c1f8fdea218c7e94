namespace Aldmere;

/// <summary>
/// The purchase popup's view: the listing's item, its unit price, the buyer's fee, the total and the quick-delivery
/// fee, and the purchase itself, which first checks what the player holds.
/// </summary>
public class ExchangeBuyPopup : Behaviour
{
    protected const int QuickDescriptionText = 120030075;
    private const int NotEnoughRubyText = 30000190;
    private const int NotEnoughGoldText = 30000188;
    private const int NotEnoughBlueMirelText = 30000186;
    private const int StallGoneText = 30000187;
    private const int CurrencySubTab = 2;

    [Bind]
    public ItemSlot? ItemS;

    [Bind]
    public CardSlot? CardS;

    [Bind]
    public Label? LabelItemName;

    [Bind]
    public Label? lbl_unitPrice;

    [Bind]
    public Label? lbl_buyerFee;

    [Bind]
    public Label? lbl_totalPrice;

    [Bind]
    public Label? lbl_quickPrice;

    [Bind]
    public Label? lbl_quickDesc;

    public TradeItemDataPacket? TradeInventory { get; private set; }

    public ItemInfoData? iteminfo { get; private set; }

    public long stallUID { get; private set; }

    protected static int DeliveryFee => BasisType.StallDeliveryFee.GetInt();

    public virtual void OnEnter(TradeItemDataPacket tradeInventory, long stall)
    {
        TradeInventory = tradeInventory;
        stallUID = stall;
        SetBuySlot();
        SetPrice();
    }

    public void Renewal()
    {
        SetBuySlot();
        SetPrice();
    }

    public void SetBuySlot()
    {
        if (TradeInventory is not { } listing)
            return;

        iteminfo = ItemInfoDataManager.Instance.Get(listing.itemTableID);
        if (iteminfo is not { } row)
            return;

        var isCard = row.main_Type == eITEM_MAIN_TYPE.CARD;
        CardS?.GameObject.SetActive(isCard);
        ItemS?.GameObject.SetActive(!isCard);
        if (isCard)
            CardS?.Init(new ItemCard(listing), CardSlot.StateMode.Idle, true, InvenPanelManager.TapState.None);
        else
            ItemS?.Init(new ItemUnit(listing), ItemSlot.StateMode.Idle, InvenPanelManager.TapState.None);

        LabelItemName?.Text = ExchangeBuyListItem.NameOf(row, isCard ? 0 : listing.level);
    }

    public virtual void SetPrice()
    {
        if (TradeInventory is not { } listing)
            return;

        lbl_unitPrice?.Text = listing.unitPrice.ToStringWithComma();
        lbl_buyerFee?.Text = (iteminfo?.buyer_stall_fee ?? 0).ToStringWithComma();
        lbl_totalPrice?.Text = Total(listing).ToStringWithComma();
        lbl_quickDesc?.Text = string.Format(QuickDescriptionText.ToText(), DeliveryFee);
        lbl_quickPrice?.Text = $"{DeliveryFee}";
    }

    /// <summary>
    /// Quick delivery: the rubies of the fee, the gold of the whole listing and the buyer's fee must all be held, the
    /// first short one told; then the request goes and the popup closes. The server checks the rest.
    /// </summary>
    public virtual void ItemBuy()
    {
        if (TradeInventory is not { } listing || iteminfo is not { } row)
            return;

        if (ShortageOf(listing, row, VData.Instance.UserData) is { } shortage)
        {
            UIManager.Instance.AlertPopupState(shortage.ToText(eSTRING_TYPE.UI));
            return;
        }

        NetworkManager.Instance.RequestQuickDelivery(listing.stallItemUID, row).WrapNetworkErrors();
        UIStateManager.SendSafeSelfRemoveMessage(this);
    }

    /// <summary>The text of the first currency that falls short for quick delivery, or null when all suffice.</summary>
    public static int? ShortageOf(TradeItemDataPacket listing, ItemInfoData row, UserData user)
    {
        if (user.Ruby < DeliveryFee)
            return NotEnoughRubyText;

        if (user.Gold < Total(listing))
            return NotEnoughGoldText;

        if (user.BlueMirel < row.buyer_stall_fee)
            return NotEnoughBlueMirelText;

        return null;
    }

    /// <summary>Buying at the stall, which must still stand; the popup waits for the reply to close it.</summary>
    public void ItemBuyConfirm()
    {
        if (TradeInventory is not { } listing)
            return;

        if (stallUID != 0 && VData.Instance.PartTimerMng.GetStallInfo(stallUID) is null)
        {
            UIStateManager.SendEventMessage("ClosePopup");
            UIManager.Instance.AlertPopupState(StallGoneText.ToText(eSTRING_TYPE.UI));
            return;
        }

        NetworkManager.Instance.RequestTradeItemBuy(listing.stallItemUID).WrapNetworkErrors();
    }

    /// <summary>To the shop's currencies, for the rubies that quick delivery needs.</summary>
    public void RecommendRuby()
    {
        ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.Currency, CurrencySubTab);
        popupRemove();
    }

    public void popupRemove() => UIStateManager.SendSafeSelfRemoveMessage(this);

    protected static long Total(TradeItemDataPacket listing) => (long)listing.unitPrice * listing.count;
}
