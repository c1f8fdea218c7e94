namespace Aldmere;

/// <summary>Holds the scuffle's point rewards, in the order in which the lobby lists them.</summary>
public sealed class ScufflesPointRewardDataManager()
    : DataTable<ScufflesPointRewardDataManager, ScufflesPointRewardData>(
        ResourceType.ScufflesPointRewardDataDB,
        row => row.id
    )
{
    public IReadOnlyList<ScufflesPointRewardData> GetAll() => EntireItems;
}
