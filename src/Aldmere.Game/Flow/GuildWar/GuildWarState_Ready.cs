namespace Aldmere;

/// <summary>Enters the chosen battlefield of the war: the battle scene loads behind the guild war's loading screen.</summary>
public sealed class GuildWarState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.GuildWar;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(GuildWarUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(GuildWarState_Running));
}
