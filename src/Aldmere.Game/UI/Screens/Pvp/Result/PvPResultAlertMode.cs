namespace Aldmere;

/// <summary>What the result screen's alert shows; the screen opens it only while it searches for a match.</summary>
public enum PvPResultAlertMode
{
    None = 0,
    Result = 1,
    SendRetry_F = 2,
    RecvRetry_F = 3,
    Matching = 4,
}
