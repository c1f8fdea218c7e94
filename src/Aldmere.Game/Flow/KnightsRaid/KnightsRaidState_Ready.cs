namespace Aldmere;

/// <summary>Enters a knights raid: the battle scene loads behind the raid's loading screen, then the raid begins.</summary>
public sealed class KnightsRaidState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.KnightsRaid;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(KnightsRaidUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(KnightsRaidState_Running));
}
