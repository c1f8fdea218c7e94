using System.Globalization;

namespace Aldmere.Tests;

/// <summary>
/// The grow-stronger family's package confirmation as built: the description in large print, the name in brackets,
/// and the price beside its currency or after the store's sign, each in the place that it takes.
/// </summary>
public sealed class GlowStrongBuyItemPopupTests : BuiltContent
{
    public GlowStrongBuyItemPopupTests() => AddUIRoot();

    private static GlowStrongBuyItemPopup Open(CShopInfo entry)
    {
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, GlowStrongBuyitemPopupState.Template)!
            .GetComponent<GlowStrongBuyItemPopup>()!;
        popup.OnEnter(entry);
        return popup;
    }

    private static CShopInfo Entry(ePRICE_TYPE priceType, float price) =>
        new()
        {
            m_productName = "Fortnight Provisions",
            m_productDesc = "Ten healing potions and five berry tarts.",
            m_priceType = (int)priceType,
            m_priceValue = price,
            m_productType = (int)ePRODUCT_TYPE.PACKAGE_ITEM,
        };

    [Fact]
    public void APackageInRubiesShowsItsDescriptionItsNameInBracketsAndItsPriceBesideTheRuby()
    {
        var popup = Open(Entry(ePRICE_TYPE.RUBY, 40));

        Assert.Equal("Ten healing potions and five berry tarts.", popup.LabelMainDesc!.Text);
        Assert.Equal("[ Fortnight Provisions ]", popup.LabelItemName!.Text);
        Assert.Equal(40f.ToString("N2", CultureInfo.CurrentCulture), popup.LabelPrice!.Text);
        Assert.Equal(40, popup.PriceValue);
        Assert.Equal(("icon_ruby", true), (popup.SpritePrice!.SpriteName, popup.SpritePrice.Enabled));
        Assert.Equal(new Vector3(15, -76, 0), popup.LabelPrice.Transform.Parent!.LocalPosition);
        Assert.Equal(new Vector3(-161, 96, 0), popup.TexItemIcon!.Transform.LocalPosition);
        Assert.False(popup.ShopItemType!.value);
    }

    // A store that names its money with a backslash has it shown as the won sign, as the shop's own prices are.
    [Fact]
    public void APackageForMoneyShowsTheStoresSignInPlaceOfACurrency()
    {
        var entry = Entry(ePRICE_TYPE.MONEY, 4.99f);
        entry.m_androidMoneySign = ShopButton.WonSign;

        var popup = Open(entry);

        var label = popup.LabelPrice!;
        Assert.Equal($"{ShopButton.FullWidthWon} {4.99f.ToString("N2", CultureInfo.CurrentCulture)}", label.Text);
        Assert.False(popup.SpritePrice!.Enabled);
        Assert.Equal(0, label.Transform.LocalPosition.X);
        Assert.Equal(new Vector3(0, -44, 0), label.Transform.Parent!.LocalPosition);
        Assert.True(popup.ShopItemType!.value);
    }
}
