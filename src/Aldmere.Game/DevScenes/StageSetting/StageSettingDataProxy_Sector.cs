using System.Globalization;

namespace Aldmere;

/// <summary>
/// One sector of the stage layout, standing between its start and end boxes, with its end-box effects, door, spawn
/// groups, ghost group and raid box.
/// </summary>
public sealed partial class StageSettingDataProxy_Sector : Behaviour
{
    public Transform Trans => Transform;

    public int Index { get; private set; } = -1;

    public eCLEAR_TYPE ClearType { get; private set; }

    /// <summary>The ghost's time for a sector row; a daily dungeon's clear time or count.</summary>
    public int ClearConditionVal { get; private set; }

    public bool IsGhostChapter { get; private set; }

    /// <summary>The monster whose fall clears the sector.</summary>
    public StageSettingDataProxy_Spawn? ClearMob { get; private set; }

    public Custom_SectorData Data { get; private set; } = new();

    public MapSectorData? SectorData { get; private set; }

    public DailyDungeonData? DailyData { get; private set; }

    private bool IsRaid =>
        Transform.Parent?.GetComponent<StageSettingDataProxy>()?.Type == StageSettingDataProxy.StageType.Raid;

    public void ReadSerialize(Vector3 rayHitPos, bool isGhostChapter, MapSectorData data)
    {
        Data = new Custom_SectorData();
        SectorData = data;
        IsGhostChapter = isGhostChapter;
        Index = data.id;
        Data.Index = data.id;
        Transform.Position = (data.start_box_pos + data.end_box_pos) / 2;
        ClearType = (eCLEAR_TYPE)data.clear_type;
        Data.ClearType = ClearType;
        SetClearConditionValue();
        NewStartBox(rayHitPos);
        NewEndBox(rayHitPos);
        NewEndBoxFx(isFx1: true);
        NewEndBoxFx(isFx1: false);
        NewDoorBox();
        NewSpawnGroup(isDailyDungeon: false, data.spawn_group);
        NewGhostSpawnGroup();
        NewRaidSectorBox();
        if (data.clear_mob_index > 0)
            SetClearMob(data.clear_mob_index);
    }

    public void ReadSerialize(DailyDungeonData data)
    {
        Data = new Custom_SectorData();
        DailyData = data;
        Transform.Position = Vector3.Zero;
        Index = data.id;
        Data.Index = data.id;
        ClearType = (eCLEAR_TYPE)data.clear_type;
        Data.ClearType = ClearType;
        SetClearConditionValue();
        NewSpawnGroup(isDailyDungeon: true, data.spawn_group);
        if (ClearType == eCLEAR_TYPE.CLEAR_MONSTER_KILL && data.clear_monster > 0)
            SetClearMob(data.clear_monster);
    }

    public void SetClearConditionValue() =>
        ClearConditionVal =
            SectorData is { } sector ? sector.ghost_spawn_time
            : DailyData is not { } daily ? 0
            : ClearType switch
            {
                eCLEAR_TYPE.SURVIVAL_CHARACTER => daily.clear_time,
                eCLEAR_TYPE.MONSTER_KILL_COUNT => daily.clear_count,
                _ => 0,
            };

    /// <summary>The first monster of that row, in group order and then in monster order.</summary>
    private void SetClearMob(int monsterIndex)
    {
        ClearMob = (Data.GroupProxy?.GroupProxyArr ?? [])
            .SelectMany(group => group?.MonsterArr ?? [])
            .FirstOrDefault(spawn => spawn != null && spawn.Index == monsterIndex);
        Data.ClearMobCodename = ClearMob != null ? monsterIndex.ToString(CultureInfo.InvariantCulture) : "";
    }
}
