namespace Aldmere;

/// <summary>Enters the tower: the battle scene loads behind the loading screen, then the tower's first floor runs.</summary>
public sealed class ChallengeTower_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.Challenge;

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(ChallengeTowerUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(ChallengeTower_Running));
}
