using System.Globalization;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// Buying again: the next box from the bag, or the same product, checked first against what the player holds.
public sealed partial class BuyItemResultManager
{
    private const int ShortOfRubiesText = 50285;
    private const int ToShopText = 10220;
    private const int StayText = 50265;
    private const int ShortOfGoldText = 120030063;
    private const int ShortOfPartnerCoinsText = 100001404;
    private const float DiscountUnit = -0.0001f;
    private const int FirstShopRow = 1;

    public void OnClickReBuy()
    {
        if (RandBoxData is { } box)
        {
            UIStateManager.SendEventMessage("OneMoreBuyItem", new ItemUnit(box));
            return;
        }

        if (ShopInfo is { } shop && ShopInfoTemplateID >= FirstShopRow && IsShortOfPrice(shop))
            return;

        UIStateManager.SendEventMessage("BuyItemClick", ShopBuyClicks.Of(1, Owner?.Parent));
    }

    /// <summary>The state that shows the result, whose opener buys again.</summary>
    public UISubState_Base? Owner { get; set; }

    /// <summary>The ruby alert's way to the shop: this screen closes first.</summary>
    public void OpenShopCash()
    {
        UIStateManager.SendEventMessage("CloseBuyItemResult");
        ShopStateManager.Instance.OpenShopRuby();
    }

    /// <summary>The price after a discount that is running now.</summary>
    public static float PriceOf(CShopInfo shop)
    {
        var price = shop.m_priceValue;
        var isDiscounted = shop.m_dcPercent >= 1 && shop.m_dcStartRemainSec <= 0 && shop.m_dcEndRemainSec > 0;
        return isDiscounted ? price + (price * (shop.m_dcPercent * DiscountUnit)) : price;
    }

    /// <summary>Tells the player of a currency that does not reach the price, and says whether one did not.</summary>
    private bool IsShortOfPrice(CShopInfo shop)
    {
        var price = PriceOf(shop);
        var user = VData.Instance.UserData;
        var ui = UIManager.Instance;
        switch ((ePRICE_TYPE)shop.m_priceType)
        {
            case ePRICE_TYPE.RUBY when price > user.Ruby:
                ui.AlertPopupState(
                    ShortOfRubiesText.ToText(eSTRING_TYPE.UI),
                    BUTTONTYPE.YESORNO,
                    OpenShopCash,
                    ToShopText.ToText(eSTRING_TYPE.UI),
                    StayText.ToText(eSTRING_TYPE.UI)
                );
                return true;
            case ePRICE_TYPE.MIREL when price > (float)user.Gold:
                ui.AlertPopupState(ShortOfGoldText.ToText());
                return true;
            case ePRICE_TYPE.PAVO_COIN when price > user.NftPavoCoin:
                var coin = eREWARD_TYPE.NFT_PAVO_POINT.GetName();
                ui.AlertPopupState(string.Format(CultureInfo.InvariantCulture, ShortOfPartnerCoinsText.ToText(), coin));
                return true;
            default:
                return false;
        }
    }
}
