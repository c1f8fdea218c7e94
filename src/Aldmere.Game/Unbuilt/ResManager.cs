/*
 * Resource loading ends here without touching a file: each load gives null, and the patch counts
 * as complete. Callers must therefore handle a missing asset on any load.
 */
namespace Aldmere;

public sealed partial class ResManager : MonoSingletonWithCreateDontDestroy<ResManager>
{
    public bool IsPatchComplete => Unbuilt.Reached(true);

    /// <summary>
    /// The loadCallBack is not invoked, so code that waits for it does not run; use the null result
    /// instead.
    /// </summary>
    public static GameObject? LoadAndInstantiate(
        string category,
        string path,
        bool isLocalLoad = false,
        bool isManaged = true,
        Action<GameObject?>? loadCallBack = null
    ) => Unbuilt.Reached<GameObject?>(null);

    public static void Destroy(GameObject? instance) => Unbuilt.Reached();

    public AssetBundleManager AssetBundleMgr { get; } = new();

    public static T? Load<T>(
        eResourcePathCategoryTypes category,
        string path,
        bool isLocalLoad = false,
        bool isPrintError = true
    )
        where T : EngineObject => Unbuilt.Reached<T?>(null);

    /// <summary>
    /// Differs from the string overload in the category's type and in a callback that expects a
    /// non-null object.
    /// </summary>
    public static GameObject? LoadAndInstantiate(
        eResourcePathCategoryTypes category,
        string path,
        bool isLocalLoad = false,
        bool isManaged = true,
        Action<GameObject>? loadCallBack = null
    ) => Unbuilt.Reached<GameObject?>(null);
}
