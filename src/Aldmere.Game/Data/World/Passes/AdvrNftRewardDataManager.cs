namespace Aldmere;

/// <summary>Holds the steps of the NFT pass, which all of its seasons share.</summary>
public sealed class AdvrNftRewardDataManager()
    : StrictDataTable<AdvrNftRewardDataManager, AdvrNftRewardData>(ResourceType.AdvrNftRewardDataDB, row => row.id)
{
    /// <summary>Takes the step's level with <see cref="AdventureEventData.nft_reward_baseID"/> already added.</summary>
    public AdvrNftRewardData? GetByLevel(int level) => Get(level);

    public int GetCount() => Count;
}
