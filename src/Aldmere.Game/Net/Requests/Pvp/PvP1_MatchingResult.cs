namespace Aldmere;

/// <summary>How a search for a duel's opponent ended.</summary>
public enum PvP1_MatchingResult
{
    OK = 0,
    UNKNOWN_ERROR = 1,
    NOT_FOUND_HERO = 2,
    INVALID_PVP_TYPE = 2166,
    USER_CANCEL = 2167,
    TIME_OVER = 2168,
}
