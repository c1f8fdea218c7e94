namespace Aldmere;

/// <summary>The currency of a price.</summary>
public enum ePRICE_TYPE
{
    NONE = 0,
    MIREL = 1,
    RUBY = 2,
    MONEY = 3,
    DIAMOND = 4,
    KNIGHTS_POINT = 5,
    GUILD_POINT = 6,
    PAVO_COIN = 7,
}
