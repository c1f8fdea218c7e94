namespace Aldmere;

/// <summary>The two pages of the rank rewards' help.</summary>
public enum PvPLobbyRankRewardTab
{
    Weekly = 0,
    Reset = 1,
}
