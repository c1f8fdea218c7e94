namespace AldNet;

/// <summary>The result of a purchase in the guild shop or the knights shop.</summary>
public abstract class PointShopBuy : PurchaseResult
{
    public int m_count;

    protected void Fill(PointShopBuyPacket packet, RewardRoute route, CharacterUpdateDataPacket? cud)
    {
        m_shopIndex = packet.shop_id;
        m_count = packet.count;
        m_buyTermRemainTime = packet.remainSec;
        m_isBuyCountMax = packet.is_buy_count_max;
        ListRewards(route, cud);
    }
}

/// <summary>The result of a purchase in the guild shop.</summary>
public sealed class CGuildShopBuy : PointShopBuy
{
    public CGuildShopBuy() { }

    public CGuildShopBuy(GuildShopBuyPacket packet, CharacterUpdateDataPacket? cud)
    {
        Fill(packet, RewardRoute.GuildShop, cud);
    }

    protected override Listing ListingOf(eITEM_MAIN_TYPE type) =>
        type switch
        {
            eITEM_MAIN_TYPE.CARD or eITEM_MAIN_TYPE.USE => Listing.OwnEntry,
            eITEM_MAIN_TYPE.EQUIP or eITEM_MAIN_TYPE.ETC or eITEM_MAIN_TYPE.FOOD => Listing.Merged,
            _ => Listing.Hidden,
        };
}

/// <summary>The result of a purchase in the knights shop.</summary>
public sealed class CKnightShopBuy : PointShopBuy
{
    public CKnightShopBuy() { }

    public CKnightShopBuy(KnightShopBuyPacket packet, CharacterUpdateDataPacket? cud)
    {
        Fill(packet, RewardRoute.KnightShop, cud);
    }

    protected override Listing ListingOf(eITEM_MAIN_TYPE type) =>
        type switch
        {
            eITEM_MAIN_TYPE.CARD => Listing.OwnEntry,
            >= eITEM_MAIN_TYPE.EQUIP and <= eITEM_MAIN_TYPE.RANDOMBOX => Listing.Merged,
            _ => Listing.Hidden,
        };
}
