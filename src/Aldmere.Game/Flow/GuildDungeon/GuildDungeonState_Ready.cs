namespace Aldmere;

/// <summary>Enters a guild dungeon run: the battle scene loads behind the loading screen, then the run begins.</summary>
public sealed class GuildDungeonState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.GuildDungeon;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(GuildDungeonUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(GuildDungeonState_Running));
}
