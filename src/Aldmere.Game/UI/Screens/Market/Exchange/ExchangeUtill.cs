using AldNet;

namespace Aldmere;

/// <summary>
/// The exchange's shared operations: price icons, time and state labels, what the player holds of a price's
/// currency, a seller's share after the stall's commission, and the orders of listings.
/// </summary>
public static partial class ExchangeUtill
{
    private const int HourText = 100003060;
    private const int MinuteText = 100033002;
    private const int BuyText = 3000;
    private const int SellText = 3001;

    private static readonly Color SellColor = new Color32(230, 69, 95, 255);
    private static readonly Color BuyColor = new Color32(98, 255, 133, 255);

    /// <summary>A listing's time left: minutes below an hour (under a minute reads 1), else hours and minutes.</summary>
    public static void SetExchangeItemTimeLabel(Label? label, long remainMilliseconds)
    {
        if (label is null)
            return;

        label.Text = TimeText(remainMilliseconds);
    }

    public static string TimeText(long remainMilliseconds)
    {
        var remain = TimeSpan.FromMilliseconds(Math.Max(0, remainMilliseconds));
        var hours = (int)remain.TotalHours;
        var minutes = remain.Minutes;
        if (hours < 1)
            return string.Format(MinuteText.ToText(), Math.Max(1, minutes));

        return $"{string.Format(HourText.ToText(), hours)} {string.Format(MinuteText.ToText(), minutes)}";
    }

    public static void SetExchangeHistoryStateLabel(Label? label, eHISTORY_TYPE type)
    {
        if (label is null)
            return;

        switch (type)
        {
            case eHISTORY_TYPE.SELL:
                label.Text = SellText.ToText(eSTRING_TYPE.UI);
                label.Color = SellColor;
                break;
            case eHISTORY_TYPE.BUY:
                label.Text = BuyText.ToText(eSTRING_TYPE.UI);
                label.Color = BuyColor;
                break;
            default:
                label.Text = "";
                break;
        }
    }

    /// <summary>Tints a sprite by how a trade ended.</summary>
    public static void SetExchangeHistoryStateSprite(Sprite? sprite, int state)
    {
        if (sprite is null)
            return;

        Color? tint = (eTRADE_RESULT_STATE)state switch
        {
            eTRADE_RESULT_STATE.BUY => new Color32(218, 241, 255, 255),
            eTRADE_RESULT_STATE.SOLD => new Color32(204, 255, 236, 255),
            eTRADE_RESULT_STATE.CANCEL or eTRADE_RESULT_STATE.KEEP_END => new Color32(255, 231, 231, 255),
            _ => null,
        };
        if (tint is { } color)
            sprite.Color = color;
    }

    public static string GetPriceIconName(eEXCHANGE_MONEY_TYPE type) =>
        type switch
        {
            eEXCHANGE_MONEY_TYPE.GOLD => "icon_mirel",
            eEXCHANGE_MONEY_TYPE.RUBY => "icon_ruby",
            eEXCHANGE_MONEY_TYPE.DIAMOND => "icon_diamond",
            _ => "icon_rewardpoint",
        };

    /// <summary>What the player holds of a price's currency; diamonds are the account's own, not rank points.</summary>
    public static long GetPlayerValueWithPriceType(eEXCHANGE_MONEY_TYPE type)
    {
        var user = VData.Instance.UserData;
        return type switch
        {
            eEXCHANGE_MONEY_TYPE.GOLD => user.Gold,
            eEXCHANGE_MONEY_TYPE.RUBY => user.Ruby,
            eEXCHANGE_MONEY_TYPE.DIAMOND => user.Diamond,
            _ => user.GetActor().pvpRankPoint,
        };
    }

    /// <summary>
    /// A seller's share of a sale after the commission in percent, rounded down in whole numbers as the server pays
    /// it: 3 at 1,000 with 5 pays 2,850, and 1 at 999 with 10 pays 899.
    /// </summary>
    public static long SellerShare(long total, int commission) => MarketFees.Earnings(total, commission);

    /// <summary>The own listings: on sale, then keeping, then sold out; each by the least sale time left.</summary>
    public static int SellListSorting(CTradeInventory A, CTradeInventory B)
    {
        var byState = A.m_sellState.CompareTo(B.m_sellState);
        return byState != 0 ? byState : A.m_sellEndRemainSec.CompareTo(B.m_sellEndRemainSec);
    }

    /// <summary>Sorts listings by their unit price; an order other than by price leaves them as they are.</summary>
    public static List<TradeItemDataPacket> GetDefultExchangeSortingItemList(
        List<TradeItemDataPacket> list,
        ExchangeSortType sortType
    )
    {
        if (list.Count == 0)
            return list;

        switch (sortType)
        {
            case ExchangeSortType.LowPrice:
                list.Sort((a, b) => a.unitPrice.CompareTo(b.unitPrice));
                break;
            case ExchangeSortType.HighPrice:
                list.Sort((a, b) => b.unitPrice.CompareTo(a.unitPrice));
                break;
        }

        return list;
    }

    public static int ExchangeBuyItemListSort(CTradeInventory A, CTradeInventory B)
    {
        var byMain = A.m_mainType.CompareTo(B.m_mainType);
        return byMain != 0 ? byMain : A.m_subType.CompareTo(B.m_subType);
    }

    public static int GetSortValue(long a, long b) =>
        a > b ? 1
        : a < b ? -1
        : 0;
}
