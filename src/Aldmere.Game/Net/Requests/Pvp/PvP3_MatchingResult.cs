namespace Aldmere;

/// <summary>How a team room's search for its opponents ended.</summary>
public enum PvP3_MatchingResult
{
    OK = 0,
    UNKNOWN_ERROR = 1,
    USER_CANCEL = 2167,
    TIME_OVER = 2168,
    UNREADY = 2169,
}
