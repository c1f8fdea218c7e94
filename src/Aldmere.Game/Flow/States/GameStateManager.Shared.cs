namespace Aldmere;

// The three sub states that all modes share: the loading screen, the map loader and the sleep-mode popup.
public partial class GameStateManager
{
    public LoadingState? Loading { get; private set; }
    public MapLoadState? MapLoader { get; private set; }
    public SleepModePopupState? SleepModePopup { get; private set; }

    /// <summary>The real time of the player's last activity.</summary>
    public float AutoScreenSaverTime { get; set; }

    /// <summary>The idle seconds after which auto play opens the sleep-mode popup.</summary>
    public int AutoScreenSaverMaxTime { get; set; } = 300;

    /// <summary>Shows a loading screen unless one is up already, and raises its target.</summary>
    public void SetLoading<T>(ContentType contentType, float ratio = 0, params object?[] loadingParams)
        where T : LoadingState
    {
        Loading ??= AddSubState<T>([contentType, .. loadingParams]);
        SetLoading(ratio);
    }

    public void SetLoading(
        float ratio,
        float speed = 0,
        LoadingState.ProgressMethod method = LoadingState.ProgressMethod.None
    ) => Loading?.SetLoadingRatio(ratio, speed, method);

    /// <summary>The progress that the loading screen shows; complete when there is none.</summary>
    public float GetLoadingRatio() => Loading?.Ratio ?? 1;

    public float GetLoadingTargetRatio() => Loading?.TargetRatio ?? 1;

    public bool IsCompletedLoading() => Loading?.IsCompleted() ?? true;

    public void RemoveLoading()
    {
        RemoveSubState(Loading);
        Loading = null;
    }

    /// <summary>Moves the loading screen from its target up to <paramref name="end"/> as the queued loads finish.</summary>
    public IEnumerator AsyncLoadingRatio(float end, Action<float> setRatio)
    {
        var loads = AsyncLoadManager.Instance;
        var total = loads.GetRemCount();
        var start = loads.LoadedCount;
        var from = Loading?.TargetRatio ?? 0;
        for (var cur = 0; cur < total; )
        {
            cur = loads.LoadedCount - start;
            setRatio(from + Math.Clamp((float)cur / total, 0, 1) * (end - from));
            yield return null;
        }
    }

    /// <summary>Starts loading a map. A loader that is already held stays as it is.</summary>
    public MapLoadState SetLoadMap(params object?[]? nextParams) => MapLoader ??= AddSubState<MapLoadState>(nextParams);

    public void RemoveMap()
    {
        MapLoader?.DestroyMap();
        RemoveSubState(MapLoader);
        MapLoader = null;
    }

    public void SetSleepMode() => SleepModePopup ??= AddSubState<SleepModePopupState>();

    public void RemoveSleepMode()
    {
        if (SleepModePopup is null)
            return;

        SendEventMessage("InitAutoScreenSaverTime");
        RemoveSubState(SleepModePopup);
        SleepModePopup = null;
    }
}
