using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// What the client knows of a guild war: the maps, the war room, the battlefield entered and how, its towers
/// and objects, and the heroes and units of both sides; and who counts as an enemy of whom.
/// </summary>
public partial class GuildWarData
{
    /// <summary>An attacker turns to the objects only while no enemy player is nearer than this.</summary>
    private const float NearEnemyDistance = 10f;

    /// <summary>The ways of taking part in a battlefield.</summary>
    public enum Play
    {
        NONE = 0,
        PLAYER = 1,
        OBSERVER = 2,
    }

    public List<GuildwarMapData>? GuildWarMapDatas { get; private set; }

    public int RoomID { get; set; }

    /// <summary>The battlefield chosen or entered, 1 to 3; -1 for none.</summary>
    public int GuildWarEnterIndex { get; set; }

    public RoomInfo? GuildWarRoomInfo { get; set; }

    public Play CurrentPlayType { get; set; }

    /// <summary>The towers standing on each battlefield, as the server last counted them.</summary>
    public int[]? CurrentTowerCnt { get; set; }

    public List<MonsterUnit>? ObjMobList { get; set; }

    public List<ObjectCreated> ObjList { get; private set; } = [];

    public int Faction { get; set; }

    public Vector3 StartPos { get; set; }

    public CMyBattleHeroInfo? MyHeroInfo { get; set; }

    public List<PlayerUnit>? AllyUnitList { get; private set; }

    public List<PlayerUnit>? EnemyUnitList { get; private set; }

    public List<CBattleHeroInfo>? AllyHeroes { get; set; }

    public List<CBattleHeroInfo>? EnemyHeroes { get; set; }

    public void Init()
    {
        if (GuildWarMapDatas is null)
            SetGuildWarMapDatas();

        GuildWarEnterIndex = -1;
        CurrentPlayType = Play.NONE;
    }

    public void SetGuildWarMapDatas() =>
        GuildWarMapDatas = [.. GuildwarMapDataManager.Instance.EntireItems.OfType<GuildwarMapData>()];

    public GuildwarMapData? GetGuildWarMapTableData(int idx) => GuildWarMapDatas?.FirstOrDefault(row => row.id == idx);

    public void InitBF()
    {
        UnitInit();
        ObjInit();
    }

    /// <summary>Takes every hero's unit out of the scene and empties both sides.</summary>
    public void UnitInit()
    {
        foreach (var hero in (AllyHeroes ?? []).Concat(EnemyHeroes ?? []))
            RemoveUnit(hero.m_index);

        AllyUnitList = [];
        EnemyUnitList = [];
        AllyHeroes = [];
        EnemyHeroes = [];
    }

    public void ObjInit()
    {
        foreach (var obj in ObjList)
            RemoveUnit(obj.index);

        ObjList = [];
    }

    public void AddObj(MonsterUnit? obj)
    {
        if (obj is null)
            return;

        ObjMobList ??= [];
        if (!ObjMobList.Contains(obj))
            ObjMobList.Add(obj);
    }

    public void AddUnit(PlayerUnit? unit, bool isAlly)
    {
        if (unit is null)
            return;

        var list = isAlly ? AllyUnitList ??= [] : EnemyUnitList ??= [];
        if (!list.Contains(unit))
            list.Add(unit);
    }

    /// <summary>The unit of a character, looked for on the player's side first.</summary>
    public PlayerUnit? GetUnit(long index) =>
        AllyUnitList?.FirstOrDefault(unit => unit.PcStatus.Actor?.index == index)
        ?? EnemyUnitList?.FirstOrDefault(unit => unit.PcStatus.Actor?.index == index);

    /// <summary>Lists a hero on the side of its guild; a hero listed already is listed again.</summary>
    public void AddHero(CBattleHeroInfo heroInfo)
    {
        var ownGuild = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        var side = heroInfo.m_shortGuildInfo?.m_guildID == ownGuild ? AllyHeroes ??= [] : EnemyHeroes ??= [];
        side.Add(heroInfo);
    }

    public void SetAllyHeroes(List<CBattleHeroInfo> list)
    {
        AllyHeroes = list;
        var ownHero = VData.Instance.UserData.HeroIndex;
        foreach (var hero in list.OfType<CBattleHeroInfo>())
        {
            if (FindUnitOf(hero.m_index) is { } unit)
                unit.UnitType = hero.m_index == ownHero ? GameUnitType.Player : GameUnitType.AllyPlayer;
        }
    }

    public void SetEnemyHeroes(List<CBattleHeroInfo> heroList)
    {
        EnemyHeroes = heroList;
        foreach (var hero in heroList.OfType<CBattleHeroInfo>())
        {
            if (FindUnitOf(hero.m_index) is { } unit)
                unit.UnitType = GameUnitType.EnemyPlayer;
        }
    }

    public bool ContainAlly(long heroIndex) => AllyHeroes?.Any(hero => hero?.m_index == heroIndex) == true;

    public bool ContainEnemy(long heroIndex) => EnemyHeroes?.Any(hero => hero?.m_index == heroIndex) == true;

    public CBattleHeroInfo? FindUnit(long heroIndex) =>
        AllyHeroes?.FirstOrDefault(hero => hero?.m_index == heroIndex)
        ?? EnemyHeroes?.FirstOrDefault(hero => hero?.m_index == heroIndex);

    /// <summary>
    /// The enemy players, and for an attacker with no enemy player near also the standing objects.
    /// </summary>
    public List<GameUnit> GetEnemyUnitList(GameUnit? me)
    {
        List<GameUnit> enemies = [];
        var isEnemyNear = false;
        foreach (var hero in EnemyHeroes ?? [])
        {
            if (hero is null || FindUnitOf(hero.m_index) is not { } unit)
                continue;

            enemies.Add(unit);
            isEnemyNear |= me is not null && unit.GetDistance(me.GetPosition()) < NearEnemyDistance;
        }

        if (isEnemyNear || MyHeroInfo is null || !GuildWarsStateManager.Instance.IsAttackCamp)
            return enemies;

        foreach (var obj in ObjList)
        {
            if (FindUnitOf(obj.index) is { Status.CurHp: > 0 } unit)
                enemies.Add(unit);
        }

        return enemies;
    }

    /// <summary>The nearest enemy within range, or none.</summary>
    public GameUnit? GetNearestEnemyUnit(GameUnit unit, int range, bool includeClocking)
    {
        var position = unit.GetPosition();
        var nearest = GameUnitManager.GetNearestUnit(GetEnemyUnitList(unit), position, false, includeClocking);
        return nearest is not null && nearest.GetDistance(position) <= range ? nearest : null;
    }

    private static GameUnit? FindUnitOf(long id) =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.FindUnit(id) : null;

    private static void RemoveUnit(long id)
    {
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(id);
    }
}
