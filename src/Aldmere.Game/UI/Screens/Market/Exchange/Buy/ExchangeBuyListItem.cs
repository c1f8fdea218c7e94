using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// A row of the buy tab's lists. As a category row it shows one item of the category with a button that lists its
/// listings, dim while the market holds none. As a listing row it shows one offer with its prices, quick delivery
/// (covered for the player's own) and the walk to the seller's stall.
/// </summary>
public class ExchangeBuyListItem : Behaviour
{
    private const string GrowthName = "+{0} {1}";
    private const int MoveQuestionText = 20030079;
    private const int MoveOkText = 10220;
    private const int MoveCancelText = 10344;
    private const int MoveTitleText = 20030059;

    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    [Bind]
    public Label lblItemName = null!;

    [Bind]
    public Label lblCategoryName = null!;

    /// <summary>The listing row's part: prices, time left and its two buttons.</summary>
    [Bind]
    public GameObject goListing = null!;

    [Bind]
    public Label lblBuyerFee = null!;

    [Bind]
    public Label lblTotalPrice = null!;

    [Bind]
    public Label lblRemainTime = null!;

    [Bind]
    public Label lblQuickCost = null!;

    [Bind]
    public GameObject sprStallQuickDim = null!;

    /// <summary>The category row's part: rarity, required level and the browse button.</summary>
    [Bind]
    public GameObject goCategory = null!;

    [Bind]
    public Label lblRarity = null!;

    [Bind]
    public Label lblLevel = null!;

    [Bind]
    public GameObject sprDimSearchBtn = null!;

    public TradeItemDataPacket? TradeInventory { get; private set; }

    public ItemInfoData? iteminfo { get; private set; }

    public ItemUnit? ItemUt { get; private set; }

    public bool isItemDim { get; private set; }

    public void OnEnter(TradeItemDataPacket? tradeInvenData, bool isItem)
    {
        if (tradeInvenData is null)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        TradeInventory = tradeInvenData;
        iteminfo = null;
        if (tradeInvenData.itemTableID > 0)
            ItemUt = new ItemUnit(tradeInvenData);

        isItemDim = isItem;
        RenewalItem();
    }

    public void OnEnter(ItemInfoData? categoryItemData, bool isItem)
    {
        if (categoryItemData is null)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        TradeInventory = null;
        iteminfo = categoryItemData;
        isItemDim = isItem;
        RenewalCategoryItem();
    }

    public void RenewalItem()
    {
        if (TradeInventory is not { } listing)
            return;

        goListing.SetActive(true);
        goCategory.SetActive(false);
        var row = ItemInfoDataManager.Instance.Get(listing.itemTableID);
        var isCard = row?.main_Type == eITEM_MAIN_TYPE.CARD;
        ShowSlot(isCard);
        if (isCard)
            CardSlot.Init(new ItemCard(listing.itemTableID), CardSlot.StateMode.Idle, true, Tab.None);
        else
            ItemSlot.Init(ItemUt, ItemSlot.StateMode.Idle, Tab.None);

        sprStallQuickDim.SetActive(isItemDim);
        lblItemName.Text = NameOf(row, ItemUt?.ItemInfo?.m_item_level ?? 0);
        ShowListingPrices(listing, row);
        ExchangeUtill.SetExchangeItemTimeLabel(lblRemainTime, listing.remainTime);
    }

    /// <summary>The category, the buyer's fee, the total, red while the gold falls short of one, and the delivery's fee.</summary>
    protected virtual void ShowListingPrices(TradeItemDataPacket listing, ItemInfoData? row)
    {
        lblCategoryName.Text = ExchangeStateManager.Instance.BuyMainCategoryName;
        lblBuyerFee.Text = (row?.buyer_stall_fee ?? 0).ToStringWithComma();
        lblTotalPrice.Text = ((long)listing.unitPrice * listing.count).ToStringWithComma();
        lblQuickCost.Text = BasisType.StallDeliveryFee.GetInt().ToStringWithComma();
        var isShort = VData.Instance.UserData.Gold < listing.unitPrice;
        lblTotalPrice.Color = GameUtility.GetColor(isShort ? eUICOLOR.RED : eUICOLOR.WHITE);
    }

    public void RenewalItemList() => RenewalItem();

    public void RenewalCategoryItem()
    {
        if (iteminfo is not { } row)
            return;

        goListing.SetActive(false);
        goCategory.SetActive(true);
        var isCard = row.main_Type == eITEM_MAIN_TYPE.CARD;
        ShowSlot(isCard);
        if (isCard)
            CardSlot.Init(new ItemCard(row), CardSlot.StateMode.Idle, true, Tab.None);
        else
            ItemSlot.Init(row, ItemSlot.StateMode.Idle);

        sprDimSearchBtn.SetActive(isItemDim);
        lblItemName.Text = row.item_name.ToText();
        lblCategoryName.Text = ExchangeStateManager.Instance.BuyMainCategoryName;
        lblRarity.Text = row.rarity.Abbr();
        lblLevel.Text = $"{row.requirement_Level}";
    }

    public void RenewalCategoryItemList() => RenewalCategoryItem();

    public void OnSearchClick()
    {
        if (iteminfo is { } row)
            UIStateManager.SendEventMessage("SearchCategoryItemList", row);
    }

    public void OnQuickClick()
    {
        if (TradeInventory is { } listing)
            UIStateManager.SendEventMessage("OnBuyClick", listing);
    }

    public void OnMoveClick() =>
        UIManager.Instance.AlertPopupState(
            MoveQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            TargetStallMove,
            MoveOkText.ToText(eSTRING_TYPE.UI),
            MoveCancelText.ToText(eSTRING_TYPE.UI),
            MoveTitleText.ToText(eSTRING_TYPE.UI)
        );

    /// <summary>Walks to the listing's stall, moving to its town room first when it stands in another.</summary>
    public void TargetStallMove()
    {
        if (TradeInventory is not { } listing)
            return;

        ExchangeStateManager.Instance.StallMoveItemDataPacket = listing;
        if (listing.albaRoomIndex == VData.Instance.UserData.BattleRoomInfo?.m_roomID)
        {
            UIStateManager.SendEventMessage("StreetStallMoveClick");
            return;
        }

        NetworkManager.Instance.RequestChangeRoom(listing.albaRoomIndex, listing.stallUID).WrapNetworkErrors();
    }

    /// <summary>An item's name, led by its growth from +1 on.</summary>
    public static string NameOf(ItemInfoData? row, int growth)
    {
        var name = row?.item_name.ToText() ?? "";
        return growth >= 1 ? string.Format(GrowthName, growth, name) : name;
    }

    private void ShowSlot(bool isCard)
    {
        CardSlot.GameObject.SetActive(isCard);
        ItemSlot.GameObject.SetActive(!isCard);
    }
}
