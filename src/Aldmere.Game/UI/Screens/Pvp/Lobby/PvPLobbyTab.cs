namespace Aldmere;

/// <summary>The tabs of the lobby's right-hand frame.</summary>
public enum PvPLobbyTab
{
    CurWeek = 0,
    PrevWeek = 1,
    Record = 2,
}
