namespace Aldmere;

/// <summary>The scuffle lobby's ranking tabs.</summary>
public enum ScufflesLobbyTab
{
    None = 0,
    WinRank = 1,
    KillRank = 2,
}
