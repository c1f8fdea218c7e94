/*
 * Keeps templates in memory for a scene, so that a later load can return them at once. ReqPreload
 * notes each path under its resolved name, and Update sends the batch to AsyncLoadManager through
 * RunPrecache. Answers come back to OnComplected, which stores the templates, and ResManager.Load
 * asks FindPreload before it looks anywhere else.
 */
namespace Aldmere;

/// <summary>Loads the templates that a scene's screens are about to use, once, in the frame after they asked.</summary>
public sealed class PrecacheManager : MonoSingletonWithCreate<PrecacheManager>
{
    private readonly Dictionary<string, (string Category, string Path)> PreLoadSymbols = [];
    private readonly Dictionary<string, GameObject?> PreLoadObjs = [];

    public int Total { get; private set; }

    public int Cur { get; private set; }

    public static GameObject? FindPreload(string category, string path)
    {
        var template = IsValid()
            ? Instance.PreLoadObjs.GetValueOrDefault(ResManager.Instance.GetPath(category, path))
            : null;
        // A destroyed object equals null but would still pass the type test in ResManager.Load, so
        // it is turned into a plain null here.
        return template == null ? null : template;
    }

    /// <summary>Whether a template is in the game at all; one of a screen not built yet has nothing to preload.</summary>
    public static bool IsShipped(string category, string path) =>
        ResManager.Load<GameObject>(category, path, isPrintError: false) != null;

    public void ReqPreload(string category, string path)
    {
        var key = ResManager.Instance.GetPath(category, path);
        PreLoadSymbols.TryAdd(key, (category, path));
        PreLoadObjs.TryAdd(key, null);
    }

    public void RunPrecache()
    {
        // A total above zero also keeps Update from starting the batch again.
        Total = PreLoadSymbols.Count;
        foreach (var (key, (category, path)) in PreLoadSymbols.ToList())
        {
            if (PreLoadObjs[key] != null)
                Cur++;
            else
                AsyncLoadManager.Instance.ReqLoadAsync(
                    category,
                    path,
                    typeof(GameObject),
                    GameObject,
                    OnComplected,
                    key
                );
        }
    }

    protected override void Update()
    {
        if (Total == 0 && PreLoadSymbols.Count > 0)
            RunPrecache();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        PreLoadSymbols.Clear();
        PreLoadObjs.Clear();
    }

    private void OnComplected(EngineObject? asset, object?[] parameters)
    {
        // The key is gone once OnDestroy has cleared the map, so a late answer is not stored
        // again.
        if (asset is GameObject template && parameters is [string key] && PreLoadObjs.ContainsKey(key))
            PreLoadObjs[key] = template;

        // Failed loads count too, so that Cur can still reach Total.
        Cur++;
    }
}
