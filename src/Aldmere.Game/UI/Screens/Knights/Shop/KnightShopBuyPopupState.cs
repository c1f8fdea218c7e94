namespace Aldmere;

/// <summary>
/// The buy popup of a knights shop product: how many, within what the knights coins pay for, what the term's limit
/// leaves and a hundred.
/// </summary>
public sealed class KnightShopBuyPopupState : UISubState_Base
{
    public const string Template = "/Town/Knights/Components/KnightShopBuyPopup";
    private const int MostAtOnce = 100;

    public GameObject? StateObj { get; private set; }

    public KnightShopBuyPopup? ShopPopup { get; private set; }

    public int buyCount { get; private set; }

    /// <summary>The count's ceiling; for a product in other money it keeps its last value.</summary>
    public int maxCount { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ShopPopup = CreateUI<KnightShopBuyPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        StateObj = ShopPopup?.GameObject;
        if (ShopPopup is null || GetParam<CKnightShopInfo>(0) is not { } product)
            return;

        ShopPopup.OnEnter(product);
        buyCount = 1;
        maxCount = Bound(product, maxCount, VData.Instance.UserData.GetPoint(eREWARD_TYPE.KNIGHTS_POINT));
    }

    public override void OnExit()
    {
        base.OnExit();
        StateObj = null;
        ShopPopup = null;
    }

    /// <summary>What the coins pay for (for a product in knights coins), at least one, at most a hundred and the limit's rest.</summary>
    public static int Bound(CKnightShopInfo product, int previous, long coins)
    {
        var bound = previous;
        if (product.m_price_type == ePRICE_TYPE.KNIGHTS_POINT)
        {
            var quotient = coins / (double)product.m_price_value;
            bound =
                double.IsInfinity(quotient) || double.IsNaN(quotient)
                    ? int.MaxValue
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
