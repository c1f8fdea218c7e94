namespace Aldmere;

/// <summary>One product of the guild's shop.</summary>
public sealed class GuildShopData : CommunityShopRow
{
    [Column(1), TextRef]
    public int product_name_id;

    [Column(2), TextRef]
    public int product_desc_id;

    [Column(5)]
    public float price_value;
}
