namespace Aldmere;

/// <summary>A guild shop product's price, in guild points, covered once the product is sold out.</summary>
public sealed class GuildShopButton : Behaviour
{
    public const string GuildPointSprite = "icon_guild_point";

    [Bind]
    public VButton Button = null!;

    [Bind]
    public GameObject GoDim = null!;

    [Bind]
    public Sprite SpritePrice = null!;

    [Bind]
    public Label LabelPrice = null!;

    public CGuildShopInfo? ShopInfo { get; private set; }

    public void OnEnter(CGuildShopInfo product)
    {
        ShopInfo = product;
        SpritePrice.SpriteName = GuildPointSprite;
        LabelPrice.Text = GameUtility.GetCommaThreeDigits(product.m_price_value);
        GoDim.SetActive(product.bIsSoldOut);
    }
}
