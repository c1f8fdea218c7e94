namespace Aldmere;

/// <summary>
/// Replaces the scene with another, sweeping up what the old one leaves. An asynchronous load holds the new scene back
/// until its owner lets it in with <see cref="SetAfterLoading"/>.
/// </summary>
public class SceneLoadState : GameSubState_Base
{
    private const string UseLoadingKey = "UseLoading";
    private const string StopEvent = "StopSceneLoad";

    // After a sweep or an activation the scene gets a short moment to settle, unless it took long already.
    private const float SettleWithin = 0.5f;
    private const float LongestSettle = 0.1f;

    private string? sceneName;

    /// <summary>The new scene is loaded and active.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>The scene's data is ready; an asynchronous load waits there to be let in.</summary>
    public bool IsLoad { get; private set; }

    public SceneLoad? AsyncState { get; private set; }

    public bool IsAsyncLoad { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsCompleted = false;
        IsLoad = false;
        AsyncState = null;
        sceneName = GetParam<string>(0);
        IsAsyncLoad = !TryGetParam(1, out bool isAsync) || isAsync;
        Owner.StartRoutine(Main());
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (AsyncState is { IsDone: false } load && !IsLoad && load.Progress >= SceneLoad.ReadyProgress)
            IsLoad = true;
    }

    /// <summary>Whether the scene has been let in, or has loaded without being held.</summary>
    public bool IsActiveScene() =>
        AsyncState is { IsDone: false } && IsLoad ? AsyncState.AllowSceneActivation : IsCompleted;

    /// <summary>Lets the held scene in, once its data is ready.</summary>
    public void SetAfterLoading()
    {
        if (AsyncState is not { IsDone: false } load || !IsLoad)
            return;

        load.AllowSceneActivation = true;
        Owner.StartRoutine(WaitCompleted(load));
    }

    /// <summary>Releases a held scene and forgets the load.</summary>
    public void RemoveScene()
    {
        if (AsyncState is { AllowSceneActivation: false } held)
            held.AllowSceneActivation = true;

        AsyncState = null;
        IsCompleted = false;
        IsLoad = false;
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveScene();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == StopEvent)
            OnExit();
    }

    public void LoadLevel()
    {
        if (sceneName is not null)
            Scenes.Load(sceneName);

        IsCompleted = true;
        IsLoad = true;
    }

    private IEnumerator Main()
    {
        if (TryGetKeyParam(UseLoadingKey, out bool useLoading) && useLoading)
            yield return WaitForLoadingScreen();

        yield return Clear();
        ResManager.Instance.EnableAssetBundleReference(true);
        if (IsAsyncLoad)
            yield return AsyncLoadLevel();
        else
            LoadLevel();

        yield return ResManager.Instance.UnloadUnusedAssetBundles(isUnloadAllLoadedObjects: true);
        ApplicationManager.ReturnFreeMemory();
        if (ResManager.Instance.IsAssetBundleOptimize())
            yield break;

        yield return Clear();
        ApplicationManager.ForceGarbageCollect();
    }

    // A loading screen without a picture never becomes active, so only one that is on its way is waited for.
    private static IEnumerator WaitForLoadingScreen()
    {
        while (UIManager.Instance.LoadingModule is { } module && module != null && !module.IsActive)
            yield return null;

        yield return new WaitForEndOfFrame();
    }

    private IEnumerator AsyncLoadLevel()
    {
        if (sceneName is null)
            yield break;

        var load = Scenes.LoadAsync(sceneName);
        load.AllowSceneActivation = false;
        AsyncState = load;
        yield return load;
    }

    private IEnumerator WaitCompleted(SceneLoad load)
    {
        var waited = 0f;
        while (!load.IsDone)
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        yield return Settle(waited);
        IsCompleted = true;
    }

    private static IEnumerator Clear()
    {
        var sweep = Resources.UnloadUnusedAssets();
        var waited = 0f;
        while (!sweep.IsDone)
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        yield return Settle(waited);
    }

    private static WaitForSeconds? Settle(float waited) =>
        waited < SettleWithin ? new WaitForSeconds(Math.Min(SettleWithin - waited, LongestSettle)) : null;
}
