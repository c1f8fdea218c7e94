namespace Aldmere;

/// <summary>Holds the town's spawn places and picks among them. Without any, everything starts at the origin.</summary>
public sealed class TownSpawnDataManager()
    : DataTable<TownSpawnDataManager, TownSpawnData>(ResourceType.TownSpawnDataDB, row => row.id)
{
    private const float Hundredth = 0.01f;

    /// <summary>A point on the ground around one of the places.</summary>
    public Vector3 RandomPos()
    {
        var place = RandomPlace();
        float range = place.spawn_range;
        var x = Rng.Range(-range, range);
        var z = Rng.Range(-range, range);
        return place.town_spawn_position + (new Vector3(x, 0f, z) * Hundredth);
    }

    /// <summary>The point half way from the middle of the town to one of the places.</summary>
    public Vector3 RandomPetPos() => RandomPlace().town_spawn_position * new Vector3(0.5f, 1f, 0.5f);

    private TownSpawnData RandomPlace() => Count == 0 ? new TownSpawnData() : EntireItems[Rng.Range(0, Count)];
}
