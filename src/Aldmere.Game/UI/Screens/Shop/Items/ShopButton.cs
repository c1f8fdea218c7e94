namespace Aldmere;

/// <summary>The price button of a shop entry: the currency's icon and the price, or what a free draw says instead.</summary>
public sealed class ShopButton : UIBase
{
    private const int FreeDrawText = 52091;
    private const float IconShift = 10;
    private const string WonSign = "\\";
    private const string FullWidthWon = "\uFFE6";

    private static readonly Dictionary<ePRICE_TYPE, string> CurrencyIcons = new()
    {
        [ePRICE_TYPE.MIREL] = "icon_mirel",
        [ePRICE_TYPE.RUBY] = "icon_ruby",
        [ePRICE_TYPE.DIAMOND] = "icon_diamond",
        [ePRICE_TYPE.PAVO_COIN] = "icon_nft_pavo_point",
    };

    [Bind]
    public Sprite? SpritePrice;

    [Bind]
    public Label? LabelPrice;

    public CShopInfo? ShopInfo { get; private set; }

    /// <summary>Shows the price of an entry: in its currency with that currency's icon, or in money with its sign.</summary>
    public void OnEnter(CShopInfo? shopInfo)
    {
        ShopInfo = shopInfo;
        if (shopInfo is null || LabelPrice == null)
            return;

        LabelPrice.Transform.LocalPosition = Vector3.Zero;
        GameUtility.SetActive(SpritePrice, false);
        LabelPrice.Text =
            (ePRODUCT_TYPE)shopInfo.m_productType == ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM
                ? FreeDrawText.ToText(eSTRING_TYPE.UI)
                : PriceText(shopInfo);
        var hasIcon = SpritePrice != null && SpritePrice.GameObject.ActiveSelf;
        LabelPrice.Transform.LocalPosition = new Vector3(hasIcon ? IconShift : 0, 0, 0);
    }

    private string PriceText(CShopInfo shopInfo)
    {
        if (shopInfo.m_priceValue < 0)
            return shopInfo.GetPriceName("");

        var price = GameUtility.GetCommaThreeDigits((long)Math.Round(shopInfo.m_priceValue, MidpointRounding.ToEven));
        var priceType = (ePRICE_TYPE)shopInfo.m_priceType;
        if (priceType == ePRICE_TYPE.MONEY)
        {
            var sign = ShopStateManager.GetMoneyPriceSign(shopInfo);
            return $"{(sign == WonSign ? FullWidthWon : sign)}  {price}";
        }

        if (CurrencyIcons.TryGetValue(priceType, out var icon) && SpritePrice != null)
        {
            SpritePrice.SpriteName = icon;
            SpritePrice.GameObject.SetActive(true);
        }

        return price;
    }
}
