namespace Aldmere;

public sealed partial class BasisDetailDataManager
{
    /// <summary>The NFT points that a reward item of the town pet is worth; 0 for any other item.</summary>
    public int GetNftPoint(int itemId)
    {
        if (nftDic.Count == 0)
            FillNftPoints();

        return nftDic.GetValueOrDefault(itemId);
    }

    private void FillNftPoints()
    {
        var rewardItems = BasisType.TownPetRewardNFTPointItemID.Key;
        for (var seq = 1; HasInt(rewardItems, seq); seq++)
        {
            var item = ItemInfoDataManager.Instance.Get(GetInt(rewardItems, seq));
            if (item?.gacha_Reward_Type != eGACHA_REWARD_TYPE.PACKAGE)
                continue;

            if (ItemPackageDataManager.Instance.Get(item.gacha_reward)?.package_group is [var first, ..])
                nftDic.TryAdd(item.index, first.packageCount);
        }
    }
}
