namespace Aldmere;

/// <summary>Enters a scuffle: the last field is cleared, and the battle scene loads behind the scuffle's loading screen.</summary>
public sealed class ScufflesState_Ready : DungeonState_Ready
{
    public override ContentType loadingType => ContentType.Scuffle;

    public override void SetParams(params object?[]? stateParams)
    {
        VData.Instance.Scuffles.Init();
        base.SetParams(stateParams);
    }

    public override void SetLoading(ContentType contentType, float ratio, params object?[] loadingParams) =>
        Owner.SetLoading<ScufflesLoadingState>(contentType, ratio, loadingParams);

    public override void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(ScufflesUI_Ready));

    public override void SetNextState() => Owner.SetNextState(typeof(ScufflesState_Running));
}
