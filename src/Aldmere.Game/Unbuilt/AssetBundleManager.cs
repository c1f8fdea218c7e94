/*
 * Hands Unbuilt.Reached 1 as the total progress and an empty enumerator as the loading coroutine.
 */
namespace Aldmere;

public partial class AssetBundleManager
{
    public float TotalProgress() => Unbuilt.Reached(1f);

    public IEnumerator CoroutineLoadContainsNameBundles(bool toLower, string[] assetBundleNames) =>
        Unbuilt.Reached(Array.Empty<object>().GetEnumerator());
}
