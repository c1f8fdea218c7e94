namespace Aldmere;

/// <summary>A lost run: the defeat popup of the daily dungeon; the running state has reported the end already.</summary>
public sealed class DailyDungeonState_ResultFalied : DungeonState_ResultFalied
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
            avatar.IsInputMode = false;

        UIStateManager.SendEventMessage("ClosePausePopupPopup");
        UIStateManager.SendEventMessage("OpenDefeatPopup", DefeatType.FailedDailyDungeon);
    }

    public override void SendReq() { }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "GoLobby")
            Owner.SetNextState(typeof(TownState_Ready), msg.Params ?? []);
    }
}
