/*
 * Init settles the player's camp from the war's room, then loads one wall effect suited to the
 * current battlefield and clones it at each place listed for that field, for both camps. The camp
 * has to be known before the walls are built, because it decides which of them get a box collider.
 * Building starts from the object the loader returns, or from its callback when the effect is
 * handed over there. The clones are collected in a list, which RemoveObjects destroys when the
 * owning state leaves the field.
 */
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The safety walls of both camps on the battlefield: a wall effect at each of the battlefield's places, and a
/// collider only on the walls of the other camp's safety area, so that the player's hero cannot walk into it.
/// </summary>
public sealed class GuildWarObjectManager
{
    private const string WallTemplate = "Background/FX_BG_guildwall_1";
    private const string ForestWallTemplate = "Background/FX_BG_forestwall_1";
    private const string ColliderName = "WallCollider";

    public Dictionary<int, Dictionary<Camp, List<Vector3>>> WallPosDic { get; } = GuildWarWallPlaces.Positions();

    public Dictionary<int, Dictionary<Camp, List<Vector3>>> WallRotDic { get; } = GuildWarWallPlaces.Rotations();

    public List<float> WallScaleList { get; } = GuildWarWallPlaces.Scales();

    public RoomInfoGuildTitle? MyGuild { get; private set; }

    public Camp MyCamp { get; private set; }

    /// <summary>The walls raised, the attack's first; none before <see cref="SetWallObject"/>.</summary>
    public List<GameObject>? SafetyAreaWallList { get; private set; }

    /// <summary>The loaded wall effect, kept hidden as the pattern of every wall.</summary>
    public GameObject? WallObject { get; private set; }

    private static int Field => VData.Instance.GuildWar.GuildWarEnterIndex;

    /// <summary>
    /// Anyone whose guild is not the room's attacker counts as the defence, also when there is no
    /// room yet; MyGuild is then null but MyCamp is still set.
    /// </summary>
    public void Init()
    {
        var room = VData.Instance.GuildWar.GuildWarRoomInfo;
        var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        if (room is not null && room.attack_guild_title.index == ownGuild)
        {
            MyGuild = room.attack_guild_title;
            MyCamp = Camp.ATTACK;
        }
        else
        {
            MyGuild = room?.defence_guild_title;
            MyCamp = Camp.DEFENSIVE;
        }

        SetWallObject();
    }

    /// <summary>
    /// The list is emptied before loading, as BuildWalls adds to it and a callback may come while
    /// the load is still running. When nothing is returned, the walls wait for OnWallLoaded.
    /// </summary>
    public void SetWallObject()
    {
        SafetyAreaWallList = [];
        WallObject = CreateWallObject(OnWallLoaded);
        if (WallObject == null)
            return;

        WallObject.SetActive(false);
        BuildWalls();
    }

    public static GameObject? CreateWallObject(Action<GameObject>? loadCallBack)
    {
        var template = Field == GuildWarWallPlaces.ForestField ? ForestWallTemplate : WallTemplate;
        return ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            template,
            isLocalLoad: false,
            isManaged: true,
            loadCallBack: loadCallBack
        );
    }

    /// <summary>
    /// The clone of a hidden pattern is hidden too, so it must be switched on here. The collider
    /// child is made for every wall, but only a solid one gets a box, sized for the current field.
    /// </summary>
    public GameObject? CreateWallObjectInstance(bool isCollider)
    {
        if (WallObject == null)
            return null;

        var wall = EngineObject.Instantiate(WallObject);
        var collider = new GameObject(ColliderName);
        collider.Transform.SetParent(wall.Transform, false);
        GameUtility.SetLayer(wall, GameConf.layer_GuildWarWall);
        wall.SetActive(true);
        if (isCollider)
        {
            var box = collider.AddComponent<BoxCollider>();
            box.Size = GuildWarWallPlaces.ColliderSize(Field);
            box.Center = GuildWarWallPlaces.ColliderCentre(Field);
        }

        return wall;
    }

    /// <summary>
    /// Dropping the list makes a second call return at once, until SetWallObject starts a new one.
    /// </summary>
    public void RemoveObjects()
    {
        if (SafetyAreaWallList is null)
            return;

        for (var index = 0; index < SafetyAreaWallList.Count; index++)
        {
            if (index == 0)
                ResManager.Destroy(SafetyAreaWallList[index]);
            else
                EngineObject.Destroy(SafetyAreaWallList[index]);
        }

        SafetyAreaWallList = null;
    }

    private void OnWallLoaded(GameObject wall)
    {
        WallObject = wall;
        wall.SetActive(false);
        BuildWalls();
    }

    private void BuildWalls()
    {
        BuildWalls(Camp.ATTACK);
        BuildWalls(Camp.DEFENSIVE);
    }

    /// <summary>One camp's walls: solid only for the heroes of the other camp.</summary>
    private void BuildWalls(Camp camp)
    {
        // A field or camp without listed places simply gets no walls.
        if (!WallPosDic.TryGetValue(Field, out var byCamp) || !byCamp.TryGetValue(camp, out var places))
            return;

        // Rotations are read by the same field, camp and index as the positions, so both tables
        // must have matching keys and a turn for each place; a gap throws. Scales are a plain list
        // counted from field 1: field 2 reads entry 1, and a field beyond its end gets scale 0.
        var turns = WallRotDic[Field][camp];
        var scale = WallScaleList.ElementAtOrDefault(Field - 1);
        for (var index = 0; index < places.Count; index++)
        {
            // For an attacker, the attack's walls can be walked through and the defence's are
            // solid; for a defender it is the other way round.
            if (CreateWallObjectInstance(MyCamp != camp) is not { } wall)
                continue;

            SafetyAreaWallList?.Add(wall);
            wall.Transform.Position = places[index];
            wall.Transform.Rotation = Quaternion.Euler(turns[index]);
            wall.Transform.ScaleByTransform(scale, scaleWithParticleShape: true, includeChildren: true);
        }
    }
}
