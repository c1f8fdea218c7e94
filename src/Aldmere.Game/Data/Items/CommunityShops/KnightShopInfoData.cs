/*
 * Adds the knights' own columns to the shared ones; the price is whole here, unlike the guild's
 * float.
 */
namespace Aldmere;

/// <summary>One product of the knights' shop.</summary>
public sealed class KnightShopInfoData : CommunityShopRow
{
    [Column(1), TextRef]
    public int product_name;

    [Column(2), TextRef]
    public int product_desc;

    [Column(5)]
    public int price_value;

    [Column(14)]
    public int knight_grade;
}
