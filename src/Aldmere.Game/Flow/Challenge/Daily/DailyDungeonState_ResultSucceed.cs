namespace Aldmere;

/// <summary>A won run, once the server has judged it: the victory pose and the daily dungeon's victory frame.</summary>
public sealed class DailyDungeonState_ResultSucceed : DungeonState_ResultSucceed
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
            avatar.IsInputMode = false;
    }

    public override void RunVictory()
    {
        SetVictoryAni();
        GameUnitManager.ShowAllUnitHUD(false);
        GameStateManager.Instance.StartRoutine(CorUIVictory());
    }

    public override void OnEvent(EventMessage msg)
    {
        if (msg.Msg == "GoLobby")
            Owner.SetNextState(typeof(TownState_Ready), msg.Params ?? []);
    }

    public override Transform? GetAvatarTransform() => GameUnitManager.Instance.Avatar.OrNull()?.Transform;

    public override void SetResultUI()
    {
        Time.TimeScale = 1;
        if (UIStateManager.Instance.GetCurState() is not DailyDungeonUI_Running { BasicUIState: { } basic })
            return;

        // The result takes the fight's HUD over, so leaving the fight only hides it.
        basic.IsWaitDeleteUIObj = true;
        UIStateManager.Instance.SetNextState(typeof(DailyDungeonUI_ResultSucceed), basic.GameMainUIObj);
        InitPoolManager();
    }
}
