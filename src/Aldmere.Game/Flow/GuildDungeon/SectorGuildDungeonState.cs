namespace Aldmere;

/// <summary>
/// A sector of a guild dungeon's map, with waves of its own: the waves that do not hold it come at once, the first
/// that holds it when the fight reaches it. The guild dungeon's runs make none; it is kept for maps that have sectors.
/// </summary>
public sealed class SectorGuildDungeonState : SectorState
{
    public List<SpawnGroupState> SpawnGroupList { get; } = [];

    public bool IsSpawn { get; private set; }

    public bool IsCurrent { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SpawnGroupList.Clear();
        SetUncheckedSpawnGroup();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveSpawnGroup();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "StartSpawn")
            OnStartSector(msg);
    }

    public void SetUncheckedSpawnGroup()
    {
        foreach (var row in Rows().Where(row => !row.sector_clear_bool))
            SetSpawnGroup(row, false);
    }

    /// <summary>The fight reaches a sector: its exits show and its first holding wave comes; the one before opens.</summary>
    public void OnStartSector(EventMessage msgEx)
    {
        var reached = msgEx.Params is { Length: > 0 } ? msgEx.Param<int>(0) : 0;
        if (reached == SectorNumber)
        {
            IsCurrent = true;
            SetEnableSectorEffect(true);
            SetFirstSpawnGroup();
        }

        if (reached == SectorNumber + 1)
        {
            SetEnableSectorEffect(true);
            SetEnableSectorEndCollider(true);
        }
    }

    public void SetFirstSpawnGroup()
    {
        if (Rows().FirstOrDefault(row => row.sector_clear_bool) is not { } first)
            return;

        IsSpawn = true;
        SetSpawnGroup(first, false);
    }

    public void SetSpawnGroup(MapSpawnGroupData? group, bool isGhostSpawn)
    {
        if (group is null || IsOpened)
            return;

        var param = new SpawnGroupState.EnterParam(group, SetSpawnGroup, isGhostSpawn, true);
        SpawnGroupList.Add(Owner.AddSubState<SpawnGroupState>(param));
    }

    /// <summary>The waves' chaining: a positive id makes that wave.</summary>
    public void SetSpawnGroup(int spawn, bool _)
    {
        if (spawn > 0)
            SetSpawnGroup(MapSpawnGroupDataManager.Instance.Get(spawn), false);
    }

    public void RemoveSpawnGroup()
    {
        foreach (var group in SpawnGroupList)
            Owner.RemoveSubState(group);

        SpawnGroupList.Clear();
    }

    private IEnumerable<MapSpawnGroupData> Rows() =>
        (sectorInfo?.spawn_group ?? [])
            .Where(id => id >= 1)
            .Select(id => MapSpawnGroupDataManager.Instance.Get(id))
            .OfType<MapSpawnGroupData>();
}
