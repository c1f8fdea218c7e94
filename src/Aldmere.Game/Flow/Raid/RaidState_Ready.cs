namespace Aldmere;

/// <summary>Enters a raid: the battle scene loads behind the raid's loading screen, then the raid's fight begins.</summary>
public sealed class RaidState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.Raid;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(RaidUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(RaidState_Running));
}
