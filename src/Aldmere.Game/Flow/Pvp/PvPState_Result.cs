namespace Aldmere;

/// <summary>After a match: the result screen stands over the arena until the player goes back or plays again.</summary>
public sealed class PvPState_Result : DungeonState_ResultBase
{
    public bool isWin { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        var result = GetParam<CPvpResultPlayer>(0);
        UIStateManager.Instance.SetNextState(typeof(PvPUI_Result), result, GetParam<int>(1));
        isWin = result?.m_win == 1;
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "GoLobby":
                ReqTownServerAddress();
                break;
            case "EndBattleConnectProcessing":
                OnGoLobby();
                break;
            case "NOTI_PvP1_Restart":
                Owner.SetNextState(typeof(PvPState_Ready), PvPEntranceType.Rematch);
                break;
            case "SetPvpLoose":
                if (!isWin)
                    GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.DEFEAT_PVP);
                break;
        }
    }

    /// <summary>Leaves the battle room, unless a room request is on its way; the server's exit push brings the town.</summary>
    public static void ReqTownServerAddress()
    {
        if (!VData.Instance.PvP.IsReqPvPInOut)
            PvPState_Running.GoLobby(false);
    }

    public void OnGoLobby() => Owner.SetNextState(typeof(TownState_Ready), typeof(PvPLobbyState));
}
