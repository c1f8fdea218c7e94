namespace Aldmere;

/// <summary>A knights shop product's price, in knights coins, covered once the product is sold out.</summary>
public sealed class KnightShopButton : Behaviour
{
    public const string KnightsCoinSprite = "icon_knightscoin";

    [Bind]
    public VButton Button = null!;

    [Bind]
    public GameObject GoDim = null!;

    [Bind]
    public Sprite SpritePrice = null!;

    [Bind]
    public Label LabelPrice = null!;

    public CKnightShopInfo? ShopInfo { get; private set; }

    public void OnEnter(CKnightShopInfo product)
    {
        ShopInfo = product;
        SpritePrice.SpriteName = KnightsCoinSprite;
        LabelPrice.Text = GameUtility.GetCommaThreeDigits(product.m_price_value);
        GoDim.SetActive(product.bIsSoldOut);
    }
}
