namespace Aldmere;

/// <summary>The currency that changing a card costs.</summary>
public enum eCHANGE_COST_TYPE
{
    NONE = 0,
    GOLD = 1,
    RUBY = 2,
    PVP_RP = 3,
}
