/*
 * Builds at most one spawn group for a sector, from the ghost group id in its row.
 */
namespace Aldmere;

/// <summary>The spawn group of a sector's ghost, which comes after the ghost's time.</summary>
public sealed class StageSettingDataProxy_GhostGroup : Behaviour
{
    private const string GroupName = "GHOST_GROUP";

    public MapSectorData? Data { get; private set; }

    public StageSettingDataProxy_SpawnGroup? GroupProxy { get; private set; }

    public void ReadSerialize(MapSectorData data)
    {
        Data = data;
        if (data.ghost_spawn_group > 0)
            NewSpawnGroup(data.ghost_spawn_group);
    }

    public void NewSpawnGroup(int groupId)
    {
        // A second call keeps the first group, even when it is given another id.
        if (GroupProxy != null)
            return;

        GroupProxy = StageParts.Child<StageSettingDataProxy_SpawnGroup>(Transform, GroupName);
        // An id without a row still leaves a child, with Index -1 and no monsters.
        GroupProxy.ReadSerialize(Vector3.Zero, MapSpawnGroupDataManager.Instance.Get(groupId));
    }
}
