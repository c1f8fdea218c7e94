namespace Aldmere;

/// <summary>A lost floor: the climb is over, the defeat popup says so, and continuous climbing stops.</summary>
public sealed class ChallengeTowerState_ResultFalied : DungeonState_ResultFalied
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
            avatar.IsInputMode = false;

        UIStateManager.SendEventMessage("ClosePausePopupPopup");
        UIStateManager.SendEventMessage("OpenDefeatPopup", DefeatType.FailedChallengeTower);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        VData.Instance.ChallengeTower.IsContinuousStage = false;
    }

    /// <summary>The tower's end was reported by the running state, so nothing is owed here.</summary>
    public override void SendReq() { }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "GoLobby")
            Owner.SetNextState(typeof(TownState_Ready), msg.Params ?? []);
    }
}
