namespace Aldmere;

/// <summary>How a match is entered: afresh, against the same opponents again, or back into a running one.</summary>
public enum PvPEntranceType
{
    None = 0,
    Rematch = 1,
    Reconnect = 2,
}
