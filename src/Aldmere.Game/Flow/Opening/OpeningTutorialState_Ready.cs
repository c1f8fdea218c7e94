namespace Aldmere;

/// <summary>Enters the opening battle: the battle scene loads behind the town's loading picture.</summary>
public sealed class OpeningTutorialState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.Town;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(OpeningTutorialUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(OpeningTutorialState_Running));
}
