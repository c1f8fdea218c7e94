namespace Aldmere;

/// <summary>Holds the raids by id.</summary>
public sealed class RaidDataManager() : DataTable<RaidDataManager, RaidData>(ResourceType.RaidDataDB, row => row.id)
{
    private const int EpisodesPerLevel = 1000;
    private const int NormalModeText = 4015;
    private const int HardModeText = 1651;
    private const int OpensAfterText = 70095;
}
