using System.Globalization;

namespace Aldmere;

/// <summary>
/// The map of the battlefield on the guild war's HUD: a fixed picture of the field with an icon for the player's hero,
/// each hero of both guilds and each tower, and a strip of the three battlefields with the towers standing on each.
/// The picture does not scroll; the icons move over it as their heroes do.
/// </summary>
public sealed class GuildWarsMiniMapManager : Behaviour
{
    private const float DimmedField = 0.5f;
    private const string TowerIconFormat = "icon_territory_00{0}_{1}";
    private const string StandingTower = "a";
    private const string FallenTower = "b";

    /// <summary>The world-to-map scale of each battlefield.</summary>
    public static readonly float[] MAP_POS_VALUES = [1.894f, 2.09f, 2.21f];

    private static readonly string[] MapTextures =
    [
        "ContentMap/MAP_GUILD_CALVESSA.png",
        "ContentMap/MAP_GUILD_OSVENNA_TEMPLE.png",
        "ContentMap/MAP_GUILD_THE_TAVRILL_RUINS.png",
    ];

    [Bind]
    public Picture? TexMiniMap;

    [Bind]
    public Sprite? spr_Map1Icon;

    [Bind]
    public Sprite? spr_Map2Icon;

    [Bind]
    public Sprite? spr_Map3Icon;

    [Bind]
    public Label? LblMap1Count;

    [Bind]
    public Label? LblMap2Count;

    [Bind]
    public Label? LblMap3Count;

    /// <summary>The hidden pattern of every icon; its parent is the layer that holds them.</summary>
    [Bind]
    public GuildWarsMiniMapIcon? DummyIcon;

    /// <summary>Where the icon layer lies on each battlefield.</summary>
    public Vector3[] OriginPosValues { get; } = [new(-80, -11.3f, 0), new(-89.5f, 22.2f, 0), new(-74.18f, 38.25f, 0)];

    /// <summary>Where the picture lies on each battlefield.</summary>
    public Vector3[] MapPosValues { get; } = [new(4.2f, 18.8f, 0), new(3, 22, 0), new(0.6f, 20.8f, 0)];

    public Dictionary<long, GuildWarsMiniMapIcon>? PlayerIconDic { get; private set; }

    public Dictionary<long, GuildWarsMiniMapIcon>? ObjectIconDic { get; private set; }

    private static GuildWarData War => VData.Instance.GuildWar;

    private static int Field => War.GuildWarEnterIndex;

    public void Init()
    {
        PlayerIconDic = [];
        ObjectIconDic = [];
        SetMinimapTexture();
        SetMinimapCurrrentFrame();
        SetPlayerIcon();
    }

    public void SetMinimapTexture()
    {
        if (TexMiniMap == null)
            return;

        if (Field is >= 1 and <= 3)
        {
            var texture = ResManager.Load<Texture2D>(
                eResourcePathCategoryTypes.Image,
                MapTextures[Field - 1],
                loadCallBack: loaded =>
                {
                    if (loaded != null && TexMiniMap != null)
                        TexMiniMap.Texture = loaded;
                }
            );
            if (texture != null)
                TexMiniMap.Texture = texture;
        }

        TexMiniMap.Transform.LocalPosition = GetMapPos(Field);
    }

    /// <summary>The battlefield fought on stands out of the strip; the other two are dimmed.</summary>
    public void SetMinimapCurrrentFrame()
    {
        if (spr_Map1Icon == null || spr_Map2Icon == null || spr_Map3Icon == null)
            return;

        Sprite[] fields = [spr_Map1Icon, spr_Map2Icon, spr_Map3Icon];
        foreach (var field in fields)
            field.Alpha = DimmedField;

        if (Field is >= 1 and <= 3)
            fields[Field - 1].Alpha = 1;
    }

    /// <summary>Builds or moves every icon from what the battlefield's record holds: both guilds' heroes and the towers.</summary>
    public void SetPlayerIcon()
    {
        if (DummyIcon != null && DummyIcon.Transform.Parent is { } layer)
            layer.LocalPosition = GetOriginPos(Field);

        var ownHero = VData.Instance.UserData.HeroIndex;
        foreach (var hero in War.AllyHeroes ?? [])
        {
            var type = hero.m_index == ownHero ? GuildWarsMiniMapIconType.Player : GuildWarsMiniMapIconType.Ally;
            PlaceHeroIcon(hero, type);
        }

        foreach (var hero in War.EnemyHeroes ?? [])
            PlaceHeroIcon(hero, GuildWarsMiniMapIconType.Enemy);

        foreach (var obj in War.ObjList)
        {
            if (ObjectIconDic?.TryGetValue(obj.index, out var icon) == true)
                icon.SetPos(obj.position);
            else if (NewIcon(GuildWarsMiniMapIconType.Tower, FindUnit(obj.index), obj.position) is { } made)
                ObjectIconDic?.Add(obj.index, made);

            if (obj.hp < 1)
                DestroyTower(obj.index);
        }
    }

    public void AddPlayerIcon(CBattleHeroInfo heroInfo, bool isAlly)
    {
        if (PlayerIconDic is null || PlayerIconDic.ContainsKey(heroInfo.m_index))
            return;

        var type = isAlly ? GuildWarsMiniMapIconType.Ally : GuildWarsMiniMapIconType.Enemy;
        if (NewIcon(type, FindUnit(heroInfo.m_index), heroInfo.m_position) is { } icon)
            PlayerIconDic.Add(heroInfo.m_index, icon);
    }

    public void RemovePlayerIcon(long idx)
    {
        if (PlayerIconDic?.Remove(idx, out var icon) == true)
            EngineObject.Destroy(icon.GameObject);
    }

    /// <summary>The player's own icon, following the hero from where it starts.</summary>
    public void SetMyPlayerIcon()
    {
        var ownHero = VData.Instance.UserData.HeroIndex;
        if (PlayerIconDic is null)
            return;

        if (PlayerIconDic.TryGetValue(ownHero, out var icon))
        {
            icon.SetPos(VData.Instance.UserData.GetActor().position);
            return;
        }

        var avatar = GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar.OrNull() : null;
        if (NewIcon(GuildWarsMiniMapIconType.Player, avatar, War.StartPos) is { } made)
            PlayerIconDic.Add(ownHero, made);
    }

    public void SetMapTowerCount(int[]? towerCnts)
    {
        if (LblMap1Count == null || LblMap2Count == null || LblMap3Count == null || towerCnts is not { Length: > 2 })
            return;

        LblMap1Count.Text = towerCnts[0].ToString(CultureInfo.InvariantCulture);
        LblMap2Count.Text = towerCnts[1].ToString(CultureInfo.InvariantCulture);
        LblMap3Count.Text = towerCnts[2].ToString(CultureInfo.InvariantCulture);
    }

    public void DestroyTower(long index)
    {
        if (ObjectIconDic?.TryGetValue(index, out var icon) == true)
            icon.SetTowerDestoryIcon(true);
    }

    public void OnHeroHide(long cid, bool isHide)
    {
        if (PlayerIconDic?.TryGetValue(cid, out var icon) == true)
            icon.OnHeroHide(isHide);
    }

    public static void SetPlayerIconPos(GuildWarsMiniMapIcon? icon) => icon.OrNull()?.SetPos();

    public void UpdateIcon()
    {
        if (PlayerIconDic is null)
            return;

        foreach (var icon in PlayerIconDic.Values)
            SetPlayerIconPos(icon);
    }

    public Vector3 GetMapPos(int idx) => MapPosValues.ElementAtOrDefault(idx - 1);

    public Vector3 GetOriginPos(int idx) => OriginPosValues.ElementAtOrDefault(idx - 1);

    public static float GetMapPosValue(int idx) => idx is >= 1 and <= 3 ? MAP_POS_VALUES[idx - 1] : 0;

    /// <summary>A tower's sprite on a battlefield, standing or fallen.</summary>
    public static string GetTowerIconName(int field, bool alive) =>
        string.Format(CultureInfo.InvariantCulture, TowerIconFormat, field, alive ? StandingTower : FallenTower);

    /// <summary>World z runs along the map's x and world x against its y; height does not count.</summary>
    public static Vector3 ToMap(Vector3 world, int field)
    {
        var scale = GetMapPosValue(field);
        return new Vector3(world.Z * scale, -world.X * scale, 0);
    }

    protected override void LateUpdate() => UpdateIcon();

    private GuildWarsMiniMapIcon? NewIcon(GuildWarsMiniMapIconType type, GameUnit? unit, Vector3 position)
    {
        if (DummyIcon == null)
            return null;

        var copy = EngineObject.Instantiate(DummyIcon.GameObject, DummyIcon.Transform.Parent);
        copy.SetActive(true);
        var icon = copy.GetComponent<GuildWarsMiniMapIcon>();
        icon?.Init(type, unit);
        icon?.SetPos(position);
        return icon;
    }

    private void PlaceHeroIcon(CBattleHeroInfo hero, GuildWarsMiniMapIconType type)
    {
        if (PlayerIconDic?.TryGetValue(hero.m_index, out var icon) == true)
            icon.SetPos(hero.m_position);
        else if (NewIcon(type, FindUnit(hero.m_index), hero.m_position) is { } made)
            PlayerIconDic?.Add(hero.m_index, made);
    }

    private static GameUnit? FindUnit(long index) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(index) : null;
}
