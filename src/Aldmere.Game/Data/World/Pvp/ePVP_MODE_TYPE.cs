namespace Aldmere;

/// <summary>The kinds of match between players.</summary>
public enum ePVP_MODE_TYPE
{
    NONE = 0,
    FRIENDLY_GAME = 1,
    INDIVIDUAL_GAME = 2,
    TEAM_GAME = 3,
}
