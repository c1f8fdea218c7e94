namespace Aldmere;

/// <summary>A settled knights raid: the knights stop, and the raid's result frame takes the fight's HUD over.</summary>
public sealed class KnightsRaidState_Result : ChallengeVictoryState<KnightsRaidUI_Running, KnightsRaidUI_Result>
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (GameUIManager.IsValid())
            GameUIManager.Instance.KnightsRaidSetAutoBattle(false);
    }
}
