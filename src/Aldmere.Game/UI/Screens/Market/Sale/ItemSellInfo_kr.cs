namespace Aldmere;

/// <summary>A row of the compact stall's pending listings: the unit price beside the total.</summary>
public sealed class ItemSellInfo_kr : ItemSellInfo
{
    [Bind]
    public Label UnitPriceLabel = null!;

    protected override void ShowPrices(TradeItemParamPacket listing)
    {
        base.ShowPrices(listing);
        UnitPriceLabel.Text = listing.unitPrice.ToString("n0");
    }
}
