namespace Aldmere;

/// <summary>
/// A row of the compact exchange's buy tab: a listing shows its unit price, total and delivery fee as plain numbers,
/// without its category or buyer's fee and without colouring the total; a category row is the standard one.
/// </summary>
public sealed class ExchangeBuyListItem_kr : ExchangeBuyListItem
{
    private const string BuyerFeeRow = "BuyerFeeRow";

    [Bind]
    public Label lblItemPrice = null!;

    protected override void ShowListingPrices(TradeItemDataPacket listing, ItemInfoData? row)
    {
        lblCategoryName.Text = "";
        GameUtility.SetActive(GameUtility.FindChild(Transform, BuyerFeeRow)?.GameObject, false);
        lblItemPrice.Text = $"{listing.unitPrice}";
        lblTotalPrice.Text = $"{(long)listing.unitPrice * listing.count}";
        lblQuickCost.Text = $"{BasisType.StallDeliveryFee.GetInt()}";
    }
}
