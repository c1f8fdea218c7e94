namespace Aldmere;

/// <summary>A finished run: the hero's victory pose and the world boss's result with its season totals.</summary>
public sealed class WorldBossState_Result : DungeonState_ResultSucceed
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } hero)
            hero.IsInputMode = false;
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
        if (UIStateManager.Instance.GetCurState() is not WorldBossUI_Running { BasicUIState: { } basic })
            return;

        // The result takes the fight's HUD over, so leaving the fight only hides it.
        basic.IsWaitDeleteUIObj = true;
        UIStateManager.Instance.SetNextState(typeof(WorldBossUI_Result), basic.GameMainUIObj);
        InitPoolManager();
    }
}
