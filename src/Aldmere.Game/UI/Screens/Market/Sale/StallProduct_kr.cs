namespace Aldmere;

/// <summary>
/// A listing of the compact stall store: its unit price beside the total, which is marked red when the player's blue
/// mirel falls short of it; no place offers to add an item.
/// </summary>
public sealed class StallProduct_kr : StallProduct
{
    private const string ShortMark = "[E6455F]";

    [Bind]
    public Label UnitPrice = null!;

    protected override void ShowPrice(TradeItemDataPacket listing)
    {
        UnitPrice.Text = listing.unitPrice.ToString("n0");
        var total = TotalOf(listing);
        var isShort = VData.Instance.UserData.BlueMirel < total;
        TotalPrice.Text = (isShort ? ShortMark : "") + total.ToString("n0");
    }

    public override void SetActiveAddItemBtn(bool isMine, bool isOpenStall) { }

    /// <summary>Only a listing on sale sets the take-back button; any other leaves it as it was.</summary>
    public override void SetActiveCancleButton(bool isMine)
    {
        if (item is { sellState: eSTALL_SELL_STATE.ON_SALE })
            CancelButton.SetActive(isMine);
    }
}
