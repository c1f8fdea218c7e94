namespace Aldmere;

/// <summary>The tabs of the ranking screen.</summary>
public enum eRANK_TAB_TYPE
{
    SEASON_TOTAL = 1,
    SEASON_CLASS = 2,
    BATTLE_POINT_TOTAL = 3,
    BATTLE_POINT_CLASS = 4,
    NFT = 5,
    SHRARE = 6,
    COMMUNITY = 7,
    MVP = 8,
}
