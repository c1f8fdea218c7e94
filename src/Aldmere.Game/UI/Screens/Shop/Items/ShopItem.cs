namespace Aldmere;

/// <summary>
/// One entry of the shop: its record, its name and picture, and its price button. The purchase effect reads the
/// entry last bought through it: its record, and the price that its button shows.
/// </summary>
public partial class ShopItem : UIBase
{
    [Bind]
    public Label? LabelItemName;

    [Bind]
    public Picture? TextureProduct;

    /// <summary>The card's price button.</summary>
    [Bind]
    public ShopButton? ShopButton;

    public CShopInfo? ShopInfo { get; set; }

    /// <summary>Set by the screen that shows the entry, for its own use: the entry is a sudden package.</summary>
    public bool IsSuddenPackItem { get; set; }
}
