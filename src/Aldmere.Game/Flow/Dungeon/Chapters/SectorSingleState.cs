namespace Aldmere;

/// <summary>
/// A sector of a scenario chapter: its waves start when the hero walks out of its entry box, chain until the last one
/// that holds the sector is beaten, and in a ghost chapter a ghost wave comes when the hero stays too long.
/// </summary>
public sealed partial class SectorSingleState : SectorState
{
    private const int NoCountdown = -1;
    private const int HundredthsPerSecond = 100;
    private const float SecondsPerHundredth = 0.01f;

    public List<SpawnGroupState> SpawnGroupList { get; } = [];

    /// <summary>The sector's first wave that holds it has been made, or it was cleared by force.</summary>
    public bool IsSpawn { get; private set; }

    public bool IsGhost { get; private set; }

    /// <summary>The hero fights in this sector.</summary>
    public bool IsCurrent { get; set; }

    /// <summary>The progress time, in whole seconds, at which the ghost countdown started.</summary>
    public int StartSectorTime { get; private set; } = NoCountdown;

    // The state object is reused, so a sector of an earlier run must not start current or counting.
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SpawnGroupList.Clear();
        IsCurrent = false;
        StartSectorTime = NoCountdown;
        SetUncheckedSpawnGroup();
        IsSpawn = false;
        IsGhost = IsGhostSector();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SetEnableSectorEffect(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSpawnGroup();
        IsCurrent = false;
        StartSectorTime = NoCountdown;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateGhostTimer();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "StartSpawn":
                OnStartSector(msg);
                break;
            case "ClearSector":
                OnClearSector(msg);
                break;
            case "ClearChapter":
                OnForceClear();
                break;
            case "StartGameTimer":
                OnStartGameTimer();
                break;
            case "DiedAvatar":
                OnDiedAvatar();
                break;
            case "RES_Revival":
                OnRevivedAvatar();
                break;
        }
    }

    /// <summary>Cleared when its first holding wave has come and every wave made so far is beaten.</summary>
    public override bool IsClear() => IsSpawn && SpawnGroupList.TrueForAll(group => group.IsClear);

    public (int total, int created) GetSpawnGroupCount() =>
        sectorInfo is null ? (0, 0) : (sectorInfo.spawn_group.Count, SpawnGroupList.Count);

    /// <summary>The waves that do not hold the sector come with it.</summary>
    public void SetUncheckedSpawnGroup()
    {
        foreach (var row in Rows(sectorInfo?.spawn_group))
        {
            if (!row.sector_clear_bool)
                SetSpawnGroup(row, DungeonManager.UseUnscaledTime, false);
        }
    }

    public void SetFirstSpawnGroup(bool isNetwork)
    {
        if (Rows(sectorInfo?.spawn_group).FirstOrDefault(row => row.sector_clear_bool) is { } first)
        {
            IsSpawn = true;
            SetSpawnGroup(first, isNetwork, false);
        }

        if (!IsGhost || sectorInfo is not { ghost_spawn_group: > 0 } sector)
            return;

        if (MapSpawnGroupDataManager.Instance.Get(sector.ghost_spawn_group) is { sector_clear_bool: true } ghost)
        {
            IsSpawn = true;
            SetSpawnGroup(ghost, isNetwork, true);
        }
    }

    /// <summary>A cleared sector takes no new waves; a boss wave may come in the grade the run drew.</summary>
    public void SetSpawnGroup(MapSpawnGroupData? group, bool isNetwork, bool isGhostSpawn)
    {
        if (group is null || IsOpened)
            return;

        var row = (MapSpawnGroupData?)group;
        var bossGrade = (int)VData.Instance.Dungeon.bossGrade;
        if (
            DungeonManager.DungeonType == DungeonType.Scenario
            && bossGrade >= (int)DungeonData.eBossGrade.Rare
            && group.spawn_boss_camera_bool
        )
            row = MapSpawnGroupDataManager.Instance.Get(group.id + bossGrade);

        var param = new SpawnGroupState.EnterParam(row, SetSpawnGroup, isGhostSpawn, isNetwork);
        SpawnGroupList.Add(Owner.AddSubState<SpawnGroupState>(param));
    }

    /// <summary>The waves' chaining: a positive id makes that wave.</summary>
    public void SetSpawnGroup(int spawn, bool isNetwork)
    {
        if (spawn > 0)
            SetSpawnGroup(MapSpawnGroupDataManager.Instance.Get(spawn), isNetwork, false);
    }

    public void RemoveSpawnGroup()
    {
        foreach (var group in SpawnGroupList)
            Owner.RemoveSubState(group);

        SpawnGroupList.Clear();
    }

    private static IEnumerable<MapSpawnGroupData> Rows(IEnumerable<int>? ids) =>
        (ids ?? [])
            .Where(id => id >= 1)
            .Select(id => MapSpawnGroupDataManager.Instance.Get(id))
            .OfType<MapSpawnGroupData>();

    private bool IsGhostSector() =>
        DungeonManager.IsDungeon(DungeonType.Scenario)
        && sectorInfo is not null
        && sectorInfo.clear_type != (int)eCLEAR_TYPE.CLEAR_MONSTER_KILL
        && VData.Instance.Dungeon.mapChapterData is { chapter_Type: eCHAPTER_TYPE.GHOST };
}
