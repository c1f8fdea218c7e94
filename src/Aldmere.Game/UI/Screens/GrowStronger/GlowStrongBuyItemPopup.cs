using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>
/// The grow-stronger family's confirmation of a package: the shop's buy popup with the package's description in large
/// print, its name in brackets, and the price in its currency or in money, laid out for the package's picture.
/// </summary>
public sealed class GlowStrongBuyItemPopup : ShopBuyItemPopup
{
    private const string NameFormat = "[ {0} ]";
    private const string PriceFormat = "N2";
    private const int FreeDrawText = 52091;

    private static readonly Vector3 MoneyPricePlace = new(0, -44, 0);
    private static readonly Vector3 CurrencyPricePlace = new(15, -76, 0);
    private static readonly Vector3 PicturePlace = new(-161, 96, 0);

    private static readonly Dictionary<ePRICE_TYPE, string> CurrencySprites = new()
    {
        [ePRICE_TYPE.MIREL] = "icon_mirel",
        [ePRICE_TYPE.RUBY] = "icon_ruby",
        [ePRICE_TYPE.DIAMOND] = "icon_diamond",
        [ePRICE_TYPE.PAVO_COIN] = "icon_nft_pavo_point",
    };

    [Bind]
    public Label? LabelMainDesc;

    public override void Renewal()
    {
        if (ShopInfo is not { } entry)
            return;

        var priceType = (ePRICE_TYPE)entry.m_priceType;
        var isMoney = priceType == ePRICE_TYPE.MONEY;
        if (LabelMainDesc != null)
            LabelMainDesc.Text = entry.m_productDesc;

        ShopItemType?.SetSwitch(isMoney);
        PriceValue = UnitPrice(entry, IsSale());
        if (LabelItemName != null)
            LabelItemName.Text = string.Format(CultureInfo.InvariantCulture, NameFormat, entry.m_productName);

        ShowPrice(entry, priceType);
        if (TexItemIcon == null)
            return;

        TexItemIcon.Transform.LocalPosition = PicturePlace;
        TexItemIcon.Texture = ShopStateManager.Instance.ShopBuyItemInfo.Texture;
    }

    // The amount beside its currency's icon, or after the store's sign for money, in the place that each takes.
    private void ShowPrice(CShopInfo entry, ePRICE_TYPE priceType)
    {
        if (LabelPrice == null)
            return;

        var text = entry.GetPriceName(PriceValue, PriceFormat);
        if (CurrencySprites.TryGetValue(priceType, out var icon) && SpritePrice != null)
        {
            SpritePrice.SpriteName = icon;
            SpritePrice.Enabled = true;
        }
        else if (priceType == ePRICE_TYPE.MONEY)
        {
            if (SpritePrice != null)
                SpritePrice.Enabled = false;

            text = $"{ShopButton.ShownMoneySign(entry)} {text}";
            var at = LabelPrice.Transform.LocalPosition;
            LabelPrice.Transform.LocalPosition = new Vector3(0, at.Y, at.Z);
        }

        if (LabelPrice.Transform.Parent is { } row)
            row.LocalPosition = priceType == ePRICE_TYPE.MONEY ? MoneyPricePlace : CurrencyPricePlace;

        LabelPrice.Text = entry.m_productType switch
        {
            (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM or (int)ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM =>
                FreeDrawText.ToText(eSTRING_TYPE.UI),
            _ => text,
        };
    }
}
