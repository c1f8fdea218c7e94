/*
 * Numbers the buff groups as ItemInfoData.food_Type reads them; the exchange's food filter
 * compares the same numbers, so renumbering would change its matches.
 */
namespace Aldmere;

/// <summary>Where a buff comes from.</summary>
public enum eBUFF_GROUP_TYPE
{
    NONE = 0,
    BASIC = 1,
    ADVENTURE = 2,
    MAGIC = 3,
    COSTUME = 4,
    PREMIUM = 5,
    SPEED_POTION = 6,
    Pet = 7,
    SKILL_HIT_BUFF_A = 1100,
    SKILL_HIT_BUFF_B = 1200,
    GUILD_SKILL = 2000,
    HEROES_FRIENDSHIP = 3000,
    KNIGHTS_RUNE = 4000,
    COSTUME_CLOSET = 5000,
    NFT_PET_CLOSET = 6000,
    GUILD_PET = 6001,
    NFT_CREDENTIAL = 7000,
    EXHIBIT_LIKE = 8000,
    MIDLAND = 9000,
}
