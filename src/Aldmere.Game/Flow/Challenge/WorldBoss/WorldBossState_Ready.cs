namespace Aldmere;

/// <summary>Enters a world boss run: the battle scene loads behind the loading screen, then the run begins.</summary>
public sealed class WorldBossState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.WorldBoss;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(WorldBossUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(WorldBossState_Running));
}
