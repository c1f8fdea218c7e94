namespace Aldmere;

/// <summary>One product of the knights' coin shop: its record and its picture, which the purchase effect shows.</summary>
public partial class KnightShopItem : UIBase
{
    [Bind]
    public Picture? TextureProduct;

    public CKnightShopInfo? ShopInfo { get; set; }
}
