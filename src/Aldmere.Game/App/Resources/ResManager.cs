namespace Aldmere;

/// <summary>
/// The one way to the game's art. Callers name a category and a logical path; the asset comes from a bundle or from
/// the built-in resources. This file holds the set-up and the resolving of names.
/// </summary>
public sealed partial class ResManager : MonoSingletonWithCreateDontDestroy<ResManager>
{
    public const string TemplateSuffix = ".prefab";
    public const string LocalCategory = nameof(eResourcePathCategoryTypes.LocalResource);

    private const string AssetTreeRoot = "Assets";

    private readonly PathManager PathMgr = new();
    private AssetBundleManager? InAssetBundleMgr;

    /// <summary>Whether every category but the local one comes from downloaded bundles.</summary>
    public bool IsBundleMode { get; set; }

    public bool IsPatchComplete { get; set; }

    public bool IsInit { get; private set; }

    public AssetBundleManager AssetBundleMgr => InAssetBundleMgr ??= new();

    public static Dictionary<string, PathInfo>? GetPathDic() => Instance.PathMgr.PathDic;

    public void Init(bool bundle)
    {
        if (!IsInit)
        {
            IsBundleMode = bundle;
            IsPatchComplete |= !bundle;
        }

        FontManager.Init();
        WidgetAssets.Connect();
        IsInit = true;
    }

    public void SetBundleMode(bool isBundleMode) => IsBundleMode = isBundleMode;

    public PathManager GetPathMng() => PathMgr;

    /// <summary>The physical path of an asset: each piece that the path map knows is replaced by its folder.</summary>
    public string GetPath(string? category, string? path)
    {
        if (category == null || path == null)
            return "";

        var resolved = new List<string>();
        PathInfo? node = null;
        foreach (var piece in category.Split('/'))
            Append(piece, node != null ? node.GetPath(piece) : PathMgr.GetPathInfo(piece));

        var pieces = path.Replace('\\', '/').Split('/');
        if (!IsBundleMode && !resolved.Any(piece => piece.StartsWith(AssetTreeRoot, StringComparison.Ordinal)))
            pieces[^1] = CutAfterFirstDot(pieces[^1]);

        foreach (var piece in pieces)
            Append(piece, node?.GetPath(piece));

        return string.Join('/', resolved.Where(piece => piece != ""));

        void Append(string piece, PathInfo? found)
        {
            node = found;
            resolved.Add(string.IsNullOrEmpty(found?.Path) ? piece : found.Path);
        }
    }

    /// <summary>The bundle that holds an asset; empty when the path map names none.</summary>
    public string GetAssetBundleName(string category, string path, bool toLower = true)
    {
        var pieces = new Queue<string>(path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries));
        var node = PathMgr.GetPathInfo(category);
        while (node?.Children is { Count: > 0 })
            node = pieces.TryDequeue(out var piece) ? node.GetPath(piece) : null;

        if (string.IsNullOrEmpty(node?.Bundle))
            return "";

        var name = node.Bundle + AssetBundleUtility.AssetBundleExtension;
        return toLower ? name.ToLowerInvariant() : name;
    }

    public AssetBundleInfo? GetAssetBundleInfo(string category, string path) =>
        GetAssetBundleInfo(GetAssetBundleName(category, path));

    public AssetBundleInfo? GetAssetBundleInfo(string bundleName) => AssetBundleMgr.GetAssetBunldleInfo(bundleName);

    /// <summary>Whether the asset lies in a known bundle that has to be loaded first.</summary>
    public bool IsBundleAbsent(string category, string path) =>
        !IsBuiltIn(category, isLocalLoad: false) && GetAssetBundleInfo(category, path)?.IsLoaded() == false;

    private static string CutAfterFirstDot(string name) =>
        name.IndexOf('.') is var dot and >= 0 ? name[..(dot + 1)] : name;

    private bool IsBuiltIn(string category, bool isLocalLoad) =>
        !IsBundleMode || isLocalLoad || category == LocalCategory;
}
