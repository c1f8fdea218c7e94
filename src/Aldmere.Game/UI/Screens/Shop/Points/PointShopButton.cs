namespace Aldmere;

/// <summary>A point shop product's price in the shop's points, covered once the product is sold out.</summary>
public abstract class PointShopButton : Behaviour
{
    [Bind]
    public VButton Button = null!;

    [Bind]
    public GameObject GoDim = null!;

    [Bind]
    public Sprite SpritePrice = null!;

    [Bind]
    public Label LabelPrice = null!;

    public PointShopProduct? ShopInfo { get; private set; }

    protected abstract string PointSprite { get; }

    public void OnEnter(PointShopProduct product)
    {
        ShopInfo = product;
        SpritePrice.SpriteName = PointSprite;
        LabelPrice.Text = GameUtility.GetCommaThreeDigits(product.m_price_value);
        GoDim.SetActive(product.bIsSoldOut);
    }
}
