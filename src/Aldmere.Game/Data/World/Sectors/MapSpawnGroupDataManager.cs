/*
 * Keys the spawn waves by id and lets callers delete single waves, as MapSectorDataManager does
 * when a sector's waves are to be rebuilt.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Holds the waves of monsters by id.</summary>
public sealed class MapSpawnGroupDataManager()
    : DataTable<MapSpawnGroupDataManager, MapSpawnGroupData>(ResourceType.MapSpawnGroupDataDB, row => row.id)
{
    public bool Remove(int id) => dataDic.Remove(id);

    public bool Remove(int id, [NotNullWhen(true)] out MapSpawnGroupData? row) => dataDic.Remove(id, out row);
}
