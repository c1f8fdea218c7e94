namespace Aldmere;

/// <summary>One VIP grade and the NFT score that earns it.</summary>
public sealed class NftVipData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int vip_grade;

    /// <summary>"NONE" marks the row above the top grade, which only lends its score to the grade below.</summary>
    [Column(2)]
    public string vip_icon_name = "";

    [Column(3)]
    public int nft_vip_score_min;

    [Column(4)]
    public int nft_vip_score_max;

    [Column(5), RowRef(ResourceType.ItemInfoDataDB)]
    public int daily_free_reward;

    [Column(6)]
    public int shop_info;
}
