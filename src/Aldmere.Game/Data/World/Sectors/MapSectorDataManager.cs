namespace Aldmere;

/// <summary>Holds the sectors by id.</summary>
public sealed class MapSectorDataManager()
    : DataTable<MapSectorDataManager, MapSectorData>(ResourceType.MapSectorDataDB, row => row.id)
{
    /// <inheritdoc cref="Remove(int, out MapSectorData)"/>
    public bool Remove(int id) => Remove(id, out _);

    /// <summary>
    /// Removes a sector's waves, so that an editor can build them anew. The sector itself stays, so this gives false.
    /// </summary>
    public bool Remove(int id, out MapSectorData? row)
    {
        if (!TryGetValue(id, out row))
            return false;

        var waves = MapSpawnGroupDataManager.Instance;
        if (row.ghost_spawn_group > 0)
            waves.Remove(row.ghost_spawn_group);

        foreach (var wave in row.spawn_group.TakeWhile(wave => wave > 0))
            waves.Remove(wave);

        return false;
    }
}
