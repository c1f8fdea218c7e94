namespace Aldmere;

/// <summary>The base of the town's game states, which share the town's loading screen.</summary>
public abstract partial class TownState_Base : GameState_Base
{
    public override ContentType loadingType => ContentType.Town;

    public virtual void StartLoading(float ratio, float speed)
    {
        Owner.SetLoading<LoadingState>(loadingType, ratio);
        Owner.SetLoading(ratio, speed, LoadingState.ProgressMethod.None);
    }

    public virtual void SetLoading(float ratio, float speed, LoadingState.ProgressMethod method) =>
        Owner.SetLoading(ratio, speed, method);

    public virtual float GetLoadingRatio() => Owner.GetLoadingRatio();

    public virtual float GetLoadingTargetRatio() => Owner.GetLoadingTargetRatio();

    protected void SetLoading(float ratio) => SetLoading(ratio, 0, LoadingState.ProgressMethod.None);

    /// <summary>Adds the loader of a scene that waits for the loading screen to cover the old one.</summary>
    protected SceneLoadState LoadSceneBehindLoading(string scene) =>
        Owner.AddSubState<SceneLoadState>([scene], new KeyValuePair<string, object?>("UseLoading", true));
}
