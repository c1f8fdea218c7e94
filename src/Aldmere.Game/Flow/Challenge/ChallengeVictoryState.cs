namespace Aldmere;

/// <summary>
/// A won challenge run that ends by itself, once the server has judged it: the hero's victory pose, the HUD of every
/// unit hidden, and the mode's result frame taking the fight's HUD over. Leaving goes back to the town.
/// </summary>
/// <typeparam name="TRunning">The mode's fight screen, which the result replaces.</typeparam>
/// <typeparam name="TResult">The mode's result screen.</typeparam>
public abstract class ChallengeVictoryState<TRunning, TResult> : DungeonState_ResultSucceed
    where TRunning : DungeonUI_Running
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
        if (UIStateManager.Instance.GetCurState() is not TRunning { BasicUIState: { } basic })
            return;

        // The result takes the fight's HUD over, so leaving the fight only hides it.
        basic.IsWaitDeleteUIObj = true;
        UIStateManager.Instance.SetNextState(typeof(TResult), basic.GameMainUIObj);
        InitPoolManager();
    }
}
