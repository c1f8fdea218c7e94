using AldNet.CDungeon;

namespace Aldmere;

/// <summary>
/// The collect dungeon: a field that two camps share, collect in and fight over. It holds the players, objects
/// and units present, the scores and owner, the safe areas, the hot time and today's collections.
/// </summary>
public partial class CollectDungeonData
{
    /// <summary>The row of the collection dungeon table that describes the one collect dungeon.</summary>
    public const int DungeonRow = 10;

    private readonly List<Bounds> _safeAreas = [];

    private readonly HashSet<long> friends = [];
    private readonly HashSet<long> declaredEnemies = [];

    private readonly Dictionary<eCAMP, List<int>> playerCids = new() { [eCAMP.VALHALLA] = [], [eCAMP.HELHEIM] = [] };

    public int RoomID { get; set; }

    /// <summary>The dungeon's row; absent until a visit finds the tables loaded.</summary>
    public CollectionDungeonData? CDungeonData { get; private set; }

    public Collections TodayCollect { get; set; } = new();

    /// <summary>The player who last killed the hero.</summary>
    public string? KillerName { get; private set; }

    private bool _isHotTime;
    private DateTime _hotChangeTime = DateTime.MaxValue;

    public bool IsHotTime
    {
        get => _isHotTime;
        set
        {
            _isHotTime = value;
            RefreshHotTimeDisplay();
        }
    }

    /// <summary>When the hot-time flag next changes, on the server clock.</summary>
    public DateTime HotChangeTime
    {
        get => _hotChangeTime;
        set
        {
            _hotChangeTime = value;
            RefreshHotTimeDisplay();
        }
    }

    public double CurrScore_A { get; private set; }

    public double CurrScore_B { get; private set; }

    public eCAMP CurrOwner { get; private set; }

    public List<CollectionUnit> ObjList { get; private set; } = [];

    public Vector3 AvatarStartPos { get; set; }

    public Vector3 AvatarStartRot { get; set; }

    public List<PlayerUnit> UnitList { get; private set; } = [];

    public int PlayerCount_A => playerCids[eCAMP.VALHALLA].Count;

    public int PlayerCount_B => playerCids[eCAMP.HELHEIM].Count;

    /// <summary>Empties the field for a visit. Leaving it keeps the hot time, which only the first visit clears.</summary>
    public void Init(bool isExit)
    {
        // The player state is built before the tables load; the row is then looked for again on the next visit.
        CDungeonData ??= CollectionDungeonDataManager.Instance.Get(DungeonRow);
        RemoveAllUnit();
        RemoveAllObj(true);
        foreach (var camp in playerCids.Values)
            camp.Clear();

        friends.Clear();
        declaredEnemies.Clear();

        _safeAreas.Clear();
        if (CDungeonData is { } row)
        {
            _safeAreas.Add(new Bounds(row.player_safetyzone_1_position, row.player_safetyzone_1_area));
            _safeAreas.Add(new Bounds(row.player_safetyzone_2_position, row.player_safetyzone_2_area));
            _safeAreas.Add(new Bounds(row.player_safetyzone_3_position, row.player_safetyzone_3_area));
        }

        if (!isExit)
            IsHotTime = false;
    }

    public void InitHotTime(bool isHotTime, long remainTime)
    {
        IsHotTime = isHotTime;
        HotChangeTime = ServerTime.UtcNow.AddMilliseconds(remainTime);
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.CollectDungeonHotTime, false);
    }

    /// <summary>Whether the world map shows the hot-time mark to a hero of that level and that day's count.</summary>
    public static bool IsPrintHot(bool isHot, DateTime changeTime, int charLevel, int dailyCollected)
    {
        if (BasisType.CollectionDungeonLockCheck.GetBool())
            return false;

        if (CollectionDungeonDataManager.Instance.Get(DungeonRow) is not { } row)
            return false;

        var hasChanged = ServerTime.UtcNow >= changeTime;
        return isHot != hasChanged && charLevel >= row.join_lv && dailyCollected < row.collection_dailycount;
    }

    public void InitPVPInfo(int buffId, double scoreA, double scoreB, eCAMP ownerValue)
    {
        CurrScore_A = scoreA;
        CurrScore_B = scoreB;
        UpdateOwner(ownerValue);
    }

    public void UpdateState(double scoreA, double scoreB, eCAMP ownerValue)
    {
        CurrScore_A = scoreA;
        CurrScore_B = scoreB;
        UpdateOwner(ownerValue);
    }

    public void UpdateOwner(eCAMP ownerValue)
    {
        CurrOwner = ownerValue;
        VData.Instance.UserData.OwnerMidlandCamp = ownerValue;
    }

    public void SetKillerName(string killerName) => KillerName = killerName;

    public void AddPlayer(eCAMP camp, int cid)
    {
        if (playerCids.TryGetValue(camp, out var list) && !list.Contains(cid))
            list.Add(cid);
    }

    public void RemovePlayer(eCAMP camp, int cid)
    {
        if (playerCids.TryGetValue(camp, out var list))
            list.RemoveAll(entry => entry == cid);
    }

    public bool IsFriend(GameUnit? unit) => unit is not null && IsFriend((unit.Status?.GetID() ?? 0));

    public bool IsEnemy(GameUnit? unit) => unit is not null && IsEnemy((unit.Status?.GetID() ?? 0));

    public bool IsFriend(long heroIndex) => IsInCamp(VData.Instance.UserData.Camp, heroIndex);

    public bool IsEnemy(long heroIndex) =>
        IsInCamp(Opponent(VData.Instance.UserData.Camp), heroIndex) || declaredEnemies.Contains(heroIndex);

    /// <summary>Whether a point lies in a safe area, whatever its height.</summary>
    public bool IsInSafeArea(float pos_x, float pos_y, float pos_z) =>
        _safeAreas.Any(area => area.Contains(new Vector3(pos_x, area.Center.Y, pos_z)));

    public static eCAMP Opponent(eCAMP camp) =>
        camp switch
        {
            eCAMP.VALHALLA => eCAMP.HELHEIM,
            eCAMP.HELHEIM => eCAMP.VALHALLA,
            _ => eCAMP.NONE,
        };

    /// <summary>The friends found in the field's channels, as the friend list names them.</summary>
    public void RegisterFriend(List<HeroInfoSimple> heroes)
    {
        foreach (var hero in heroes)
            friends.Add(hero.index);
    }

    public void RegisterFriend(long heroIndex) => friends.Add(heroIndex);

    public void ReleaseFriend(long heroIndex) => friends.Remove(heroIndex);

    /// <summary>Whether the hero is one of the player's friends in the field.</summary>
    public bool IsFieldFriend(long heroIndex) => friends.Contains(heroIndex);

    /// <summary>A hero of the own camp with whom a fight was declared counts as an enemy until it ends.</summary>
    public void RegisterEnemy(long heroIndex) => declaredEnemies.Add(heroIndex);

    public void ReleaseEnemy(long heroIndex) => declaredEnemies.Remove(heroIndex);

    private bool IsInCamp(eCAMP camp, long heroIndex) =>
        playerCids.TryGetValue(camp, out var list) && list.Contains((int)heroIndex);

    private static void RefreshHotTimeDisplay()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.UpdateCollectHotTime();
    }
}
