namespace Aldmere;

/// <summary>The base of every battle mode's ready, running and result states.</summary>
public abstract class DungeonState_Base : GameState_Base
{
    /// <summary>Shows the loading screen, or moves its bar.</summary>
    public virtual void SetLoading(ContentType contentType, float ratio, params object?[] loadingParams) =>
        Owner.SetLoading<LoadingState>(contentType, ratio, loadingParams);
}
