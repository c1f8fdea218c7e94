/*
 * Reads one spawn group's row into properties and makes child objects for its monsters and, where
 * the row asks, its boss camera. ReadSerialize places the group, makes the children at offsets
 * from it, and last finds DieMob among the new monsters. The links to other groups are set later
 * by SetConnectGroupData, which the GroupBox calls once its groups have been read, since a group
 * may call one that comes after it in the list.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One spawn group of the stage layout: its box, boss camera, monsters and the groups it calls.</summary>
public sealed partial class StageSettingDataProxy_SpawnGroup : Behaviour
{
    public const int MonsterSlots = 10;
    private const string BossCameraName = "BOSS_CAMERA";
    private const string MonsterName = "MONSTER_{0}";
    /// <summary>
    /// Has to match the AfterSpawnGroup properties: the linking puts list place 0 in the first, 1
    /// in the second and any other in the third.
    /// </summary>
    private const int LinkedAfterGroups = 3;

    public Transform Trans => Transform;

    public int Index { get; private set; } = -1;

    /// <summary>Hundredths of a second; a negative row value counts as none.</summary>
    public uint SpawnDelayTimeValue { get; private set; }

    public bool SectorClearBool { get; private set; }

    public bool SpawnBossCameraBoolean { get; private set; }

    public bool IsSpawnAroundAvatar { get; private set; }

    public int SpawnCheckRadius { get; private set; }

    public StageSettingDataProxy_BossCam? BossCamProxy { get; private set; }

    public StageSettingDataProxy_Spawn?[] MonsterArr { get; private set; } =
        new StageSettingDataProxy_Spawn?[MonsterSlots];

    /// <summary>
    /// This link and the ones below stay null until SetConnectGroupData runs, and it sets none
    /// where the parent has no GroupBox, as with the ghost's group.
    /// </summary>
    public StageSettingDataProxy_SpawnGroup? CallSpawnAfterFinish { get; private set; }

    public StageSettingDataProxy_SpawnGroup? AfterSpawnGroup1 { get; private set; }

    public StageSettingDataProxy_SpawnGroup? AfterSpawnGroup2 { get; private set; }

    public StageSettingDataProxy_SpawnGroup? AfterSpawnGroup3 { get; private set; }

    public StageSettingDataProxy_SpawnGroup? DieMobCallSpawn { get; private set; }

    public StageSettingDataProxy_Spawn? DieMob { get; private set; }

    /// <summary>The row the group was read from.</summary>
    public MapSpawnGroupData? Row { get; private set; }

    /// <summary>The sector's name and the group's, as a developer reads it in a list.</summary>
    public string Label =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}", Transform.Parent?.Parent?.Name, GameObject.Name);

    public void ReadSerialize(Vector3 rayHitPoint, MapSpawnGroupData? data)
    {
        MonsterArr = new StageSettingDataProxy_Spawn?[MonsterSlots];
        Row = data;
        if (data is null)
            return;

        Index = data.id;
        Transform.Position = data.spawn_box_pos;
        // The clamp comes before the cast, because an unchecked cast would turn -1 into
        // 4294967295.
        SpawnDelayTimeValue = (uint)Math.Max(0, data.spawn_delay_time_value);
        SectorClearBool = data.sector_clear_bool;
        SpawnBossCameraBoolean = data.spawn_boss_camera_bool;
        IsSpawnAroundAvatar = data.spawn_box_type_bool;
        SpawnCheckRadius = data.spawn_check_radius;
        if (SpawnBossCameraBoolean)
            NewBossCamera(data);

        // Entries past the tenth are not made. A skipped entry leaves its slot null, so slots keep
        // the row's order: entry 2 goes to slot 2 and is named MONSTER_3.
        for (var i = 0; i < Math.Min(data.mob_spawn_group.Count, MonsterSlots); i++)
        {
            var entry = data.mob_spawn_group[i];
            if (entry != default && entry.spawnMonsterIndex > 0)
                MonsterArr[i] = NewMonster(i, entry);
        }

        // When several monsters share the index, the one in the lowest slot is taken; with no
        // match DieMob is null.
        if (data.die_mob_index >= 1)
            DieMob = MonsterArr.FirstOrDefault(spawn => spawn != null && spawn.Index == data.die_mob_index);
    }

    public void NewBossCamera(MapSpawnGroupData data)
    {
        // A later call moves and rereads the same camera. Its position is an offset from the
        // group, but its rotation is set in world space.
        BossCamProxy ??= StageParts.Child<StageSettingDataProxy_BossCam>(Transform, BossCameraName);
        BossCamProxy.Transform.LocalPosition = data.spawn_boss_camera_offset;
        BossCamProxy.Transform.Rotation = Quaternion.Euler(data.spawn_boss_camera_rotation);
        BossCamProxy.ReadSerialize(Vector3.Zero, data);
    }

    public StageSettingDataProxy_Spawn NewMonster(int index, SpawnData entry)
    {
        var spawn = StageParts.Child<StageSettingDataProxy_Spawn>(
            Transform,
            string.Format(CultureInfo.InvariantCulture, MonsterName, index + 1)
        );
        spawn.Transform.LocalPosition = entry.spawnPos;
        spawn.Transform.LocalRotation = Quaternion.Euler(entry.spawnRot);
        spawn.ReadSerialize(entry);
        return spawn;
    }
}
