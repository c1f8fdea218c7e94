namespace Aldmere;

/// <summary>
/// A finished guild dungeon run: no victory pose, every unit's bar hidden, and the guild dungeon's result taking the
/// fight's HUD over. Leaving goes back to the town, to the lobby while the season has time left.
/// </summary>
public sealed class GuildDungeonState_Result : DungeonState_ResultSucceed
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } hero)
            hero.IsInputMode = false;
    }

    public override void RunVictory()
    {
        GameUnitManager.ShowAllUnitHUD(false);
        SetResultUI();
    }

    public override Transform? GetAvatarTransform() => GameUnitManager.Instance.Avatar.OrNull()?.Transform;

    public override void SetResultUI()
    {
        base.SetResultUI();
        if (UIStateManager.Instance.GetCurState() is not GuildDungeonUI_Running { BasicUIState: { } basic })
            return;

        basic.IsWaitDeleteUIObj = true;
        UIStateManager.Instance.SetNextState(typeof(GuildDungeonUI_Result), basic.GameMainUIObj);
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "GoLobby":
                Owner.SetNextState(typeof(TownState_Ready), typeof(GuildDungeonMainState));
                break;
            case "GuildDungeonExit":
                GuildDungeonState_Running.GoTownWithOpenGuild(clearRun: false);
                break;
        }
    }
}
