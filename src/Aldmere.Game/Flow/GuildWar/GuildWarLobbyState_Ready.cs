namespace Aldmere;

/// <summary>
/// Enters the guild war's lobby: a battle scene without a map that hosts the war's map screens, loaded behind the
/// guild war's loading screen.
/// </summary>
public sealed class GuildWarLobbyState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.GuildWar;

    public override void SetParams(params object?[]? stateParams)
    {
        SetLoading(loadingType, 1);
        base.SetParams(stateParams);
        SetNextUIState();
        ClearDungeon();
    }

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(GuildWarLobbyUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(GuildWarLobbyState_Running));
}
