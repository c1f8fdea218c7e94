namespace Aldmere;

// The three maps of the town scene: the town itself, and the raid hall and the PvP waiting room far above it.
public sealed partial class TownManager
{
    public const string TownMapName = "MAP_Calvessa_Town";
    public const string TownMapName_Chaos = "MAP_Calvessa_Town_Chaos";
    public const string RaidLobbMapyName = "MAP_raid_lobby_room";
    public const string PvPRoomMapName = "MAP_PVP_LOBBY_1";
    private const string RaidLobbyFolder = "MAP_raid_lobby";

    public MapLoadState? RaidMapLoader { get; private set; }

    public MapLoadState? MainMapLoader { get; private set; }

    public MapLoadState? PvPMapLoader { get; private set; }

    public bool IsPvPMapLoader => PvPMapLoader is not null;

    public Vector3 RaidMapPos => new(0, 500, 0);

    public Vector3 PvPMapPos => new(-100, 500, 0);

    private static readonly Vector3 PvPMapRotation = new(0, 270, 0);

    /// <summary>Adds a map loader that puts the map under this manager; null without a game state machine.</summary>
    public MapLoadState? LoadMap(string map, bool isCreateScene)
    {
        if (!GameStateManager.IsValid())
            return null;

        return GameStateManager.Instance.AddSubState<MapLoadState>(map, isCreateScene, GameObject);
    }

    /// <summary>The town under the light of the camp that holds the Midland, else under the other one.</summary>
    public IEnumerator LoadMainMap(eCAMP camp)
    {
        var user = VData.Instance.UserData;
        var heroCamp = (user.GetActorOrNull()?.pClass ?? eREQUIREMENT_CLASS.NONE).GetCamp();
        var name = user.IsNormalMap(heroCamp) ? TownMapName : TownMapName_Chaos;
        MainMapLoader = LoadMap(MapPath(name, name), true);
        yield return Place(MainMapLoader, PlaceAtHome);
    }

    public IEnumerator LoadMainMap()
    {
        MainMapLoader = LoadMap(MapPath(TownMapName, TownMapName), true);
        yield return Place(MainMapLoader, PlaceAtHome);
    }

    public IEnumerator LoadRaidMap()
    {
        RaidMapLoader = LoadMap(MapPath(RaidLobbyFolder, RaidLobbMapyName), true);
        yield return Place(RaidMapLoader, PlaceRaidHall);
    }

    /// <summary>Loads the waiting room once; a second call places the one already held.</summary>
    public IEnumerator LoadPvPMap()
    {
        PvPMapLoader ??= LoadMap(MapPath(PvPRoomMapName, PvPRoomMapName), true);
        yield return Place(PvPMapLoader, PlaceWaitingRoom);
    }

    /// <summary>Shows the raid hall, the waiting room, or, when neither, the town and its folk.</summary>
    public void SwitchMap(bool raid, bool pvp)
    {
        RaidMapLoader?.SetActive(raid);
        PvPMapLoader?.SetActive(pvp);
        var isTown = !raid && !pvp;
        MainMapLoader?.SetActive(isTown);
        if (NpcRoot != null)
            NpcRoot.GameObject.SetActive(isTown);
    }

    public void DestroyRaidMap() => RaidMapLoader = Destroy(RaidMapLoader);

    public void DestroyPvPMap() => PvPMapLoader = Destroy(PvPMapLoader);

    public void DestroyMainMap() => MainMapLoader = Destroy(MainMapLoader);

    public void DestroyMap()
    {
        DestroyRaidMap();
        DestroyPvPMap();
        DestroyMainMap();
    }

    private static string MapPath(string folder, string map) => $"{folder}/{map}";

    private static MapLoadState? Destroy(MapLoadState? loader)
    {
        if (loader is null)
            return null;

        loader.DestroyMap();
        loader.Remove();
        return null;
    }

    private IEnumerator Place(MapLoadState? loader, Action<MapLoadState> placement)
    {
        if (loader is null)
            yield break;

        loader.PlaceOnLoad(() => placement(loader));
        while (!loader.IsComplected())
            yield return null;

        loader.PostLoadAsync();
    }

    private void PlaceAtHome(MapLoadState loader) => loader.SetParent(GameObject);

    private void PlaceRaidHall(MapLoadState loader)
    {
        loader.SetPosition(RaidMapPos.X, RaidMapPos.Y, RaidMapPos.Z);
        loader.SetParent(GameObject);
    }

    private void PlaceWaitingRoom(MapLoadState loader)
    {
        loader.SetPosition(PvPMapPos.X, PvPMapPos.Y, PvPMapPos.Z);
        loader.SetRotation(PvPMapRotation.X, PvPMapRotation.Y, PvPMapRotation.Z, isWorldSpace: false);
        loader.SetParent(GameObject);
    }
}
