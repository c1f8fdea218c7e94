namespace Aldmere;

/// <summary>One line of the knights' coin shop: its two products.</summary>
public sealed class KnightShopLine : PointShopLine;
