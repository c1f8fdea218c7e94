namespace Aldmere;

/// <summary>Holds the episodes by id.</summary>
public sealed class MapEpisodeDataManager()
    : DataTable<MapEpisodeDataManager, MapEpisodeData>(ResourceType.MapEpisodeDataDB, row => row.index)
{
    public const int FirstEpisode = 1001;

    public IReadOnlyList<MapEpisodeData> GetAll() => EntireItems;

    /// <summary>The episode of an id, or else the first episode of the story.</summary>
    public MapEpisodeData? GetOrFirst(int id) => Get(id) ?? Get(FirstEpisode);
}
