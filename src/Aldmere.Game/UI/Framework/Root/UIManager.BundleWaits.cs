namespace Aldmere;

// While a view waits for the bundles of its images, the general overlay is held on its behalf.
public partial class UIManager
{
    private const float BundleWaitDelay = 0.5f;

    [NotCloned]
    private readonly Dictionary<GameObject, int> AssetBundleLoadWaitingUIDic = [];

    [NotCloned]
    private readonly Dictionary<GameObject, List<GameObject>> AssetBundleLoadWaitingOfOtherUIDic = [];

    /// <summary>Counts one more load that the view waits for, and says whether it is the first.</summary>
    public bool SetWaitingAssetBundleLoadUI(GameObject? ui)
    {
        foreach (var gone in DestroyedKeys(AssetBundleLoadWaitingUIDic))
            StopWaiting(gone);

        if (ui == null)
            return false;

        var loads = AssetBundleLoadWaitingUIDic[ui] = AssetBundleLoadWaitingUIDic.GetValueOrDefault(ui) + 1;
        if (loads == 1)
            SetUIBlock(true, ui);

        return loads == 1;
    }

    /// <summary>Counts one load as finished, and says whether it was the last.</summary>
    public bool ReleaseWaitingAssetBundleLoadUI(GameObject? ui)
    {
        if (ui is null || !IsWaitingAssetBundleLoadUI(ui) || --AssetBundleLoadWaitingUIDic[ui] > 0)
            return false;

        StopWaiting(ui);
        return true;
    }

    public bool IsWaitingAssetBundleLoadUI(GameObject? ui) =>
        ui is not null && AssetBundleLoadWaitingUIDic.ContainsKey(ui);

    /// <summary>Notes that one view waits for the bundles that another is loading.</summary>
    public void SetAssetBundleLoadWaitingOfOtherUI(GameObject? loadingUI, GameObject? waitingUI)
    {
        foreach (var gone in DestroyedKeys(AssetBundleLoadWaitingOfOtherUIDic))
            AssetBundleLoadWaitingOfOtherUIDic.Remove(gone);

        if (loadingUI != null && waitingUI != null)
            AssetBundleLoadWaitingOfOtherUIDic.GroupOf(loadingUI).Add(waitingUI);
    }

    /// <summary>The views that wait for this one's bundles, or null.</summary>
    public IReadOnlyList<GameObject>? FinishAssetBundleLoadWaitingUI(GameObject? loadedUI) =>
        loadedUI is null ? null : AssetBundleLoadWaitingOfOtherUIDic.GetValueOrDefault(loadedUI);

    /// <summary>Ends all of a view's waits. One that goes with several open must not leave the overlay held.</summary>
    internal void StopWaiting(GameObject ui)
    {
        if (AssetBundleLoadWaitingUIDic.Remove(ui))
            SetUIBlock(false, ui);
    }

    private static GameObject[] DestroyedKeys<T>(Dictionary<GameObject, T> views) =>
        [.. views.Keys.Where(view => !view.IsAlive)];
}
