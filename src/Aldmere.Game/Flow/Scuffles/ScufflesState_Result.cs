/*
 * Shows the scuffle's result screen and carries the player out of it in two steps. GoLobby notes
 * the destination and sends the room exit; EndBattleConnectProcessing later changes the state by
 * that note. IsReqGoLobby blocks further presses until a failure message clears it.
 */
namespace Aldmere;

/// <summary>After a scuffle: the result stands until the player leaves, for the town or back to the scuffle's lobby.</summary>
public sealed class ScufflesState_Result : DungeonState_ResultBase
{
    public bool IsReqGoLobby { get; private set; }

    public bool IsGoScufflesLobby { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsReqGoLobby = false;
        IsGoScufflesLobby = false;
        UIStateManager.Instance.SetNextState(typeof(ScufflesUI_Result));
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "GoLobby":
                if (IsReqGoLobby)
                    return;

                // Noted before the request, since OnGoLobby chooses by this flag and not by its
                // own message.
                IsGoScufflesLobby = msg.Param<Type>(0) == typeof(ScufflesLobbyPanelState);
                ReqTownServerAddress(msg);
                break;
            case "OnFailedGoLobby":
                // Lets the player press again after a failed exit; the next press notes its
                // destination anew.
                IsReqGoLobby = false;
                break;
            case "EndBattleConnectProcessing":
                OnGoLobby(msg);
                break;
        }
    }

    public void ReqTownServerAddress(EventMessage msgEx)
    {
        IsReqGoLobby = true;
        NetworkManager.Instance.SendScufflesRoomExit().WrapNetworkErrors();
    }

    public void OnGoLobby(EventMessage msgEx)
    {
        if (IsGoScufflesLobby)
            Owner.SetNextState(typeof(TownState_Ready), typeof(ScufflesLobbyPanelState));
        else
            Owner.SetNextState(typeof(TownState_Ready));
    }
}
