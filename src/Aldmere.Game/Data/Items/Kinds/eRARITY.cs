namespace Aldmere;

/// <summary>How rare an item or a card is.</summary>
public enum eRARITY
{
    NONE = 0,
    NORMAL = 1,
    RARE = 2,
    SUPER_RARE = 3,
    SUPER_SPECIAL_RARE = 4,
    ULTRA_RARE = 5,
    EPIC = 6,
    NFT_RANK1 = 7,
    NFT_RANK2 = 8,
    NFT_RANK3 = 9,
    NFT_NORMAL = 10,
    NFT_PREMIUM = 11,
    NFT_LIMIT_B = 12,
    NFT_LIMIT_A = 13,
}
