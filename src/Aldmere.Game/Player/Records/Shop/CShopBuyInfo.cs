/*
 * Builds the result of a main shop purchase: the base class lists the item rewards, then package
 * details are taken from the packet.
 */
namespace AldNet;

/// <summary>The result of a purchase in the main shop.</summary>
public sealed class CShopBuyInfo : PurchaseResult
{
    public double m_remainSeconds;
    public string m_freeCardEndTime = "";
    public CMonthlyPremiumInfo? m_premiumInfo = new();
    public int m_exosculatioGradus;
    public CFixedAmountPackInfo? m_fixedPackageInfo = new();
    public CSpecialCostumeBuffInfo? m_specialCostumeBuffInfo;

    public CShopBuyInfo() { }

    public CShopBuyInfo(ShopBuyInfoPacket packet, CharacterUpdateDataPacket? cud)
    {
        m_shopIndex = packet.shop_id;
        m_remainSeconds = packet.remainSec;
        m_buyTermRemainTime = packet.buy_term_remain_time;
        ListRewards(RewardRoute.Shop, cud);
        // Without a reward list the two package fields keep the empty objects from their
        // initialisers. Past this point null means that the packet had no such package.
        if (cud?.rewards is null)
            return;

        m_premiumInfo = packet.premium_info is { } premium ? new CMonthlyPremiumInfo(premium) : null;
        m_fixedPackageInfo = packet.fixed_info is { } package ? new CFixedAmountPackInfo(package) : null;
    }

    /// <summary>
    /// Repeated items stay separate here, as no type is merged.
    /// </summary>
    protected override Listing ListingOf(eITEM_MAIN_TYPE type) =>
        type is eITEM_MAIN_TYPE.CARD or eITEM_MAIN_TYPE.USE or eITEM_MAIN_TYPE.EQUIP or eITEM_MAIN_TYPE.ETC
            ? Listing.OwnEntry
            : Listing.Hidden;
}
