namespace Aldmere;

/// <summary>
/// One past trade: the item, how many, and whether it was bought or sold; a sale shows what the seller received
/// after the fee, a purchase what was paid with the buyer's fee beside it.
/// </summary>
public class ExchangeHistoryListItem : Behaviour
{
    private const int CountText = 30000210;

    [Bind]
    public Label LblName = null!;

    [Bind]
    public Label LblState = null!;

    [Bind]
    public Label LblNum = null!;

    [Bind]
    public Label LabelPrice = null!;

    [Bind]
    public GameObject goBlueMirel = null!;

    [Bind]
    public GameObject goBlueMirelEmpty = null!;

    [Bind]
    public Label lblBlueMirel = null!;

    public void OnEnter(TradeHistoryListDataPacket trade)
    {
        var row = ItemInfoDataManager.Instance.Get(trade.ItemID);
        LblName.Text = row?.item_name.ToText() ?? "";
        LblNum.Text = string.Format(CountText.ToText(eSTRING_TYPE.UI), trade.soldCount);
        HideBlueMirel();
        var total = (long)trade.soldCount * trade.sellPirce;
        var isSale = IsSale(trade);
        if (isSale)
        {
            ExchangeUtill.SetExchangeHistoryStateLabel(LblState, eHISTORY_TYPE.SELL);
            LabelPrice.Text = ExchangeUtill.SellerShare(total, trade.fee).ToStringWithComma();
        }
        else
        {
            ExchangeUtill.SetExchangeHistoryStateLabel(LblState, eHISTORY_TYPE.BUY);
            LabelPrice.Text = $"{total}";
        }

        ShowBlueMirel(isSale, row);
    }

    protected virtual void HideBlueMirel()
    {
        goBlueMirel.SetActive(false);
        goBlueMirelEmpty.SetActive(false);
    }

    /// <summary>A purchase's buyer's fee, or the empty place of a sale, which has none.</summary>
    protected virtual void ShowBlueMirel(bool isSale, ItemInfoData? row)
    {
        if (isSale)
        {
            goBlueMirelEmpty.SetActive(true);
            return;
        }

        goBlueMirel.SetActive(true);
        lblBlueMirel.Text = (row?.buyer_stall_fee ?? 0).ToStringWithComma();
    }

    /// <summary>A trade is a sale when the player sold it, even to itself.</summary>
    public static bool IsSale(TradeHistoryListDataPacket trade) =>
        VData.Instance.UserData.AccountIndex == trade.sellerUID;
}
