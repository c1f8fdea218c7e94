namespace Aldmere;

/// <summary>A knights shop product's price, in knights coins, covered once the product is sold out.</summary>
public sealed class KnightShopButton : PointShopButton
{
    public const string KnightsCoinSprite = "icon_knightscoin";

    protected override string PointSprite => KnightsCoinSprite;
}
