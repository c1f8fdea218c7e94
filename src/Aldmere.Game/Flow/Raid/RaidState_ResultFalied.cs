namespace Aldmere;

/// <summary>A lost raid: the defeat popup says so, and its button leaves the raid once, however often it is pressed.</summary>
public sealed class RaidState_ResultFalied : DungeonState_ResultFalied
{
    /// <summary>The exit has been asked for; a second press must not ask again after the first took the hero out.</summary>
    public bool IsSendPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        IsSendPacket = false;
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
            avatar.IsInputMode = false;

        UIStateManager.SendEventMessage("ClosePausePopupPopup");
        UIStateManager.SendEventMessage("OpenDefeatPopup", DefeatType.FailedRaid);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "GoLobby":
                if (IsSendPacket)
                    return;

                IsSendPacket = true;
                RaidState_Running.GoLobby(false);
                break;
            case "EndBattleConnectProcessing":
                Owner.SetNextState(typeof(TownState_Ready));
                break;
        }
    }

    /// <summary>A raid's result is the server's own; nothing is sent.</summary>
    public override void SendReq() { }
}
