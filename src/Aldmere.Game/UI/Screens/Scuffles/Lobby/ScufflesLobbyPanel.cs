/*
 * Passes the lobby's opening and refreshing on to its two frames. Init opens the win ranking,
 * while OnCallbackRefresh, run after new records arrive, names no tab and leaves that to the rank
 * frame.
 */
namespace Aldmere;

/// <summary>The scuffle's lobby: the season's rankings beside the player's own record.</summary>
public sealed class ScufflesLobbyPanel : Behaviour
{
    [Bind]
    public ScufflesLobbyRankFrame? FrameRank;

    [Bind]
    public ScufflesLobbyRecordFrame? FrameRecord;

    [Bind]
    public GameObject? WidgetRankInfo;

    [Bind]
    public GameObject? WidgetMyRankInfo;

    [Bind]
    public GameObject? WidgetSeasonEndDate;

    public void Init()
    {
        FrameRank?.OnClickTab(ScufflesLobbyTab.WinRank);
        FrameRecord?.Init();
    }

    public void OnCallbackRefresh()
    {
        FrameRank?.OnCallbackRefresh();
        FrameRecord?.Init();
    }
}
