namespace Aldmere;

/// <summary>One product of the guild shop: its record and its picture, which the purchase effect shows.</summary>
public partial class GuildShopItem : UIBase
{
    [Bind]
    public Picture? TextureProduct;

    public CGuildShopInfo? ShopInfo { get; set; }
}
