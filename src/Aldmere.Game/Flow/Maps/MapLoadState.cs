namespace Aldmere;

/// <summary>Owns one map from its request until the state leaves, which destroys it.</summary>
public partial class MapLoadState : GameSubState_Base
{
    private const int NameParam = 0;
    private const int CreateSceneParam = 1;
    private const int AsyncParam = 2;
    private const int AutoPostLoadParam = 3;

    public MapManager? Loader { get; private set; }

    /// <summary>Finishes the map by itself once it has loaded.</summary>
    public bool IsAutoPostLoad { get; set; }

    /// <summary>Starts the load: at once without the third parameter, else over the next frames.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Loader ??= new();
        var name = GetParam<string>(NameParam) ?? "";
        var isCreateScene = GetParam<bool>(CreateSceneParam);
        if (HasParam(AsyncParam))
        {
            Loader.LoadAsyncMap(name, isCreateScene);
        }
        else
        {
            Loader.LoadMap(name, isCreateScene);
            Loader.SetRenderSettings();
        }

        if (HasParam(AutoPostLoadParam))
            IsAutoPostLoad = GetParam<bool>(AutoPostLoadParam);
    }

    /// <summary>Whether the map is ready, or has been given up because it could not be had.</summary>
    public bool IsComplected() => Loader?.IsComplected() ?? false;

    /// <summary>Puts the map's render settings into effect and scans its paths.</summary>
    public void PostLoadAsync()
    {
        Loader?.SetRenderSettings();
        NavGraph.Active?.Scan();
    }

    public void SetRenderSettings() => Loader?.SetRenderSettings();

    public void SetActive(bool act) => Loader?.SetActive(act);

    public void SetPosition(float x, float y, float z) => Loader?.SetPosition(x, y, z);

    public void SetRotation(float x, float y, float z, bool isWorldSpace) => Loader?.SetRotation(x, y, z, isWorldSpace);

    public void SetParent(GameObject? go) => Loader?.SetParent(go);

    /// <summary>Puts the map where it goes before its scenery is joined, or at once if it is made already.</summary>
    public void PlaceOnLoad(Action place) => Loader?.PlaceOnLoad(place);

    public void ForceUpdateTile() => Loader?.TileHandler?.Invoke();

    public void DestroyMap()
    {
        Loader?.Destroy();
        Loader = null;
    }

    public override void OnExit()
    {
        base.OnExit();
        DestroyMap();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsAutoPostLoad || !IsComplected())
            return;

        PostLoadAsync();
        IsAutoPostLoad = false;
    }
}
