using System.Globalization;

namespace Aldmere;

/// <summary>
/// Loads one map, readies its objects and baked light, puts its render settings into effect and joins its scenery
/// for drawing. A map that cannot be had is reported and counts as loaded, so that nothing waits for it for ever.
/// </summary>
public sealed partial class MapManager
{
    private const string Category = nameof(eResourcePathCategoryTypes.Map);
    private const string TemplateExtension = ".prefab";
    private const string LightmapPath = "/Lightmap-{0}_comp_light.exr";

    /// <summary>Lightmaps are built as pictures; the game finds one by its name, whatever its suffix.</summary>
    private const string LightmapFileExtension = ".png";
    private const string FloatRootName = "FloatObjectRoot";
    private const string AnimationObjectName = "AnimationObject";
    private const string CloneSuffix = "(Clone)";

    public GameObject? MapRoot { get; private set; }
    public GameObject? FloatObjectRoot { get; private set; }
    public NavGraph? PathGraph { get; private set; }
    public string MapName { get; private set; } = "";
    public bool IsCreateScene { get; private set; }
    public bool IsAsyncLoad { get; private set; }
    public bool IsCombined { get; private set; }

    /// <summary>The baked light of each index that the map uses; an entry stays empty until its picture arrives.</summary>
    public Texture2D?[]? CombinedLightmaps { get; private set; }

    /// <summary>The map or one of its pictures could not be had; the load is over without it.</summary>
    public bool IsFailed { get; private set; }

    /// <summary>Updates the paths' tiles as the map changes. Nothing in the game flow sets one.</summary>
    public Action? TileHandler { get; set; }

    /// <summary>What puts the map where it goes, kept until the map is made.</summary>
    private Action? placement;

    public void LoadMap(string mapName, bool isCreateScene)
    {
        (MapName, IsCreateScene) = (mapName, isCreateScene);
        OnComplected(ResManager.Load<GameObject>(Category, GetMapFilename()), []);
    }

    public void LoadAsyncMap(string mapName, bool isCreateScene)
    {
        (MapName, IsCreateScene, IsAsyncLoad) = (mapName, isCreateScene, true);
        AsyncLoadManager.Instance.ReqLoadAsync(Category, GetMapFilename(), typeof(GameObject), this, OnComplected);
    }

    public void OnComplected(EngineObject? loaded, object?[] ps)
    {
        if (loaded is GameObject template)
            LoadMap(EngineObject.Instantiate(template));
        else
            Fail(GetMapFilename());
    }

    public void OnComplectedLightMap(EngineObject? loaded, object?[] ps)
    {
        if (CombinedLightmaps is null || ps is not [int index, ..] || index >= CombinedLightmaps.Length)
            return;

        if (loaded is Texture2D texture)
            CombinedLightmaps[index] = texture;
        else
            Fail(LightmapName(index));
    }

    public bool IsComplected()
    {
        if (IsFailed)
            return true;

        if (MapRoot == null)
            return false;

        if (!IsAsyncLoad)
            return true;

        if (CombinedLightmaps is null || Array.Exists(CombinedLightmaps, lightmap => lightmap == null))
            return false;

        if (!IsCombined)
            Combine();

        return true;
    }

    /// <summary>
    /// Puts the map where it goes as soon as it is made and readied, before its scenery is joined, so that the joined
    /// meshes stand where the map does; a map made already is put there at once.
    /// </summary>
    public void PlaceOnLoad(Action place)
    {
        if (MapRoot == null)
            placement = place;
        else
            place();
    }

    public string GetMapFilename() => MapName + TemplateExtension;

    public string GetMapName() => MapName;

    public void Destroy()
    {
        if (PathGraph != null)
            EngineObject.Destroy(PathGraph);

        if (MapRoot != null)
            EngineObject.Destroy(MapRoot);

        if (FloatObjectRoot != null)
            EngineObject.Destroy(FloatObjectRoot);

        (PathGraph, MapRoot, FloatObjectRoot) = (null, null, null);
    }

    private void LoadMap(GameObject instance)
    {
        MapRoot = instance;
        instance.Name = instance.Name.Replace(CloneSuffix, "");
        var lightmapCount = PrepareObjects(instance);
        LoadLightmaps(lightmapCount);
        if (!IsCreateScene)
            PathGraph = instance.GetComponentInChildren<NavGraph>(includeInactive: true);

        placement?.Invoke();
        placement = null;
        if (!IsAsyncLoad)
            Combine();
    }

    /// <summary>Strips what a map does not need, puts it on the map's layer and counts its baked lights.</summary>
    private static int PrepareObjects(GameObject root)
    {
        var lightmapCount = 0;
        foreach (var piece in root.GetComponentsInChildren<Transform>().Select(transform => transform.GameObject))
        {
            if (piece.GetComponent<Animator>() is { } animator)
                EngineObject.Destroy(animator);

            if (piece.GetComponent<LightmapParam>() is { } baked)
            {
                TakeBakedLight(piece, baked);
                lightmapCount = Math.Max(lightmapCount, baked.lightmapIndex + 1);
                EngineObject.Destroy(baked);
            }

            if (piece.Layer != 0)
                continue;

            piece.Layer = GameConf.layer_Map;
            if (piece.GetComponent<Renderer>() is { } renderer)
                AddIdleCollider(piece, renderer);
        }

        return lightmapCount;
    }

    private static void TakeBakedLight(GameObject piece, LightmapParam baked)
    {
        if (piece.GetComponent<Renderer>() is not { } renderer)
            return;

        renderer.LightmapIndex = baked.lightmapIndex;
        renderer.LightmapScaleOffset = baked.lightmapScaleOffset;
    }

    // Map geometry gets a box for the camera's occlusion tests, left off until they need it.
    private static void AddIdleCollider(GameObject piece, Renderer renderer)
    {
        var box = piece.GetOrAddComponent<BoxCollider>();
        box.Size = renderer.Bounds.Size / Vector3.Max(piece.Transform.LossyScale, new(float.Epsilon));
        box.Enabled = false;
    }

    private void LoadLightmaps(int count)
    {
        if (count == 0)
        {
            IsAsyncLoad = false;
            return;
        }

        CombinedLightmaps = new Texture2D?[count];
        for (var index = 0; index < count; index++)
        {
            if (IsAsyncLoad)
            {
                AsyncLoadManager.Instance.ReqLoadAsync(
                    Category,
                    LightmapName(index),
                    typeof(Texture2D),
                    this,
                    OnComplectedLightMap,
                    index
                );
            }
            else
            {
                OnComplectedLightMap(ResManager.Load<Texture2D>(Category, LightmapName(index)), [index]);
            }
        }
    }

    private string LightmapName(int index) => LightmapNameOf(MapName, index);

    /// <summary>The name under "Map" of a map's lightmap of an index.</summary>
    public static string LightmapNameOf(string mapName, int index) =>
        mapName + string.Format(CultureInfo.InvariantCulture, LightmapPath, index);

    /// <summary>The file under the built assets that holds a map's lightmap of an index, as a picture.</summary>
    public static string LightmapFileOf(string mapName, int index) =>
        $"{Category}/{Path.ChangeExtension(LightmapNameOf(mapName, index), LightmapFileExtension)}";

    private void Fail(string missing)
    {
        if (IsFailed)
            return;

        IsFailed = true;
        Faults.Report(FaultKind.MissingAsset, $"{Category}/{missing}");
    }

    private void Combine()
    {
        InitFloatObject();
        IsCombined = true;
        if (MapRoot != null)
            StaticBatching.Combine(MapRoot);
    }
}
