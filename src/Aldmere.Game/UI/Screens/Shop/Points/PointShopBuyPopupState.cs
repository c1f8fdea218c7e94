namespace Aldmere;

/// <summary>
/// The buy popup of a product sold for points, the guild's or the knights': how many, within what the points pay
/// for, what the term's limit leaves and a hundred. The purchase goes to the state that opened the popup.
/// </summary>
public abstract class PointShopBuyPopupState : UISubState_Base
{
    private const int MostAtOnce = 100;

    public GameObject? StateObj { get; private set; }

    public PointShopBuyPopup? ShopPopup { get; private set; }

    public int buyCount { get; private set; }

    /// <summary>The count's ceiling; for a product in other money it keeps its last value.</summary>
    public int maxCount { get; private set; }

    protected abstract string PopupTemplate { get; }

    /// <summary>The price type of the shop's own points, which the count is bounded by.</summary>
    protected abstract ePRICE_TYPE PointPrice { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        ShopPopup = CreateUI<PointShopBuyPopup>(PopupTemplate, UIManager.Instance.PanelVell2, setParentLayer: true);
        StateObj = ShopPopup?.GameObject;
        if (ShopPopup is null || GetParam<PointShopProduct>(0) is not { } product)
            return;

        ShopPopup.Owner = this;
        ShopPopup.OnEnter(product);
        buyCount = 1;
        maxCount = Bound(product, maxCount, ShopPopup.HeldPoints, PointPrice);
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        ShopPopup = null;
    }

    /// <summary>
    /// What the points pay for (for a product in the shop's points), at least one, at most a hundred and the limit's
    /// rest.
    /// </summary>
    public static int Bound(PointShopProduct product, int previous, long points, ePRICE_TYPE pointPrice)
    {
        var bound = previous;
        if (product.m_price_type == pointPrice)
        {
            var quotient = points / (double)product.m_price_value;
            // A price of nothing divides to no number, which counts as the smallest: the bound is then one.
            bound =
                double.IsInfinity(quotient) || double.IsNaN(quotient)
                    ? int.MinValue
                    : (int)Math.Min(int.MaxValue, Math.Truncate(quotient));
        }

        bound = Math.Clamp(bound, 1, MostAtOnce);
        var left = product.m_buy_limited_count - product.m_buy_count;
        return product.m_buy_limited_count >= 2 && left < bound ? left : bound;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnChangeExpandPopupInput":
                OnChangeExpandPopupInput(msg.Param<string>(0));
                break;
            case "OnClickBuyExpandCnt_Minus_1":
                OnClickAdjustCount(-1);
                break;
            case "OnClickBuyExpandCnt_Minus_10":
                OnClickAdjustCount(-10);
                break;
            case "OnClickBuyExpandCnt_Plus_1":
                OnClickAdjustCount(1);
                break;
            case "OnClickBuyExpandCnt_Plus_10":
                OnClickAdjustCount(10);
                break;
        }
    }

    public void OnChangeExpandPopupInput(string? typed)
    {
        if (ShopPopup is not { HasCountControls: true })
            return;

        _ = int.TryParse((typed ?? "").Replace(",", "", StringComparison.Ordinal), out var count);
        SetCount(count);
    }

    public void OnClickAdjustCount(int step)
    {
        if (ShopPopup is { HasCountControls: true })
            SetCount(buyCount + step);
    }

    private void SetCount(int count)
    {
        buyCount = count < 1 ? 1 : Math.Min(count, maxCount);
        ShopPopup?.SetBuyCount(buyCount);
    }
}
