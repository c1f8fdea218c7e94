namespace Aldmere;

/// <summary>A guild shop product's price, in guild points, covered once the product is sold out.</summary>
public sealed class GuildShopButton : PointShopButton
{
    public const string GuildPointSprite = "icon_guild_point";

    protected override string PointSprite => GuildPointSprite;
}
