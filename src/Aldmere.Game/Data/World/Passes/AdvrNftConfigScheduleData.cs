/*
 * Maps one NFT season row, which AdventureEventData holds as CurrScheduleNFT or PrevScheduleNFT
 * and whose licence is the key of its red dot.
 */
namespace Aldmere;

/// <summary>One season of the NFT pass.</summary>
public sealed class AdvrNftConfigScheduleData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public eADVR_REWARD_TYPE advr_reward_type;

    [Column(2)]
    public int max_lv;

    [Column(3)]
    public int need_exp;

    [Column(4), RowRef(ResourceType.ShopInfoDataDB)]
    public int shop_info_license_codename;

    /// <summary>
    /// Fills cells 5 to 7, so the second reward starts at 8.
    /// </summary>
    [Column(5)]
    public RewardData license_reward1 = RewardData.Zero;

    [Column(8)]
    public RewardData license_reward2 = RewardData.Zero;
}
