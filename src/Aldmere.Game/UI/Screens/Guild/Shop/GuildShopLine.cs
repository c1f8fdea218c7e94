namespace Aldmere;

/// <summary>One line of the guild shop: its two products.</summary>
public sealed class GuildShopLine : PointShopLine;
