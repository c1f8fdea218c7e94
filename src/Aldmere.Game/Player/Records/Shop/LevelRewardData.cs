namespace Aldmere;

/// <summary>The level-up package: its rewards, the products that unlock them and which of those are bought.</summary>
public sealed class LevelRewardData
{
    public List<LevelUpMissionData> MissionDatas = [];
    public bool IsLoad;

    /// <summary>The packages' shop ids, each with whether it is bought.</summary>
    public Dictionary<long, bool> DicBuyComplete = [];

    /// <summary>The packages' products; the first is the one on sale.</summary>
    public List<CShopInfo> LevelUpPackageShopInfoList = [];

    public void Init()
    {
        MissionDatas = [];
        IsLoad = false;
    }

    public bool IsBuyPackage() =>
        GetLevelUpPackageShopItem() is { } package && DicBuyComplete.GetValueOrDefault(package.m_templateID);

    /// <summary>Whether the package is bought. Id 0 stands for the free rewards, which need none.</summary>
    public bool IsBuyPackage(long idx) => idx == 0 || DicBuyComplete.GetValueOrDefault(idx);

    public bool IsPackageList(long idx) => LevelUpPackageShopInfoList.Exists(package => package.m_templateID == idx);

    public CShopInfo? GetLevelUpPackageShopItem() => LevelUpPackageShopInfoList.FirstOrDefault();

    public void SetBuyLevelUpPackage(long index)
    {
        if (DicBuyComplete.ContainsKey(index))
            DicBuyComplete[index] = true;
    }

    public bool IsGetReward() => MissionDatas.Exists(CanClaim);

    public bool CanClaim(LevelUpMissionData reward) =>
        reward is { IsReward: false, MissionData: { cash_item_index: >= 0 } row }
        && IsBuyPackage(row.cash_item_index)
        && VData.Instance.UserData.GetActor().level >= row.object_level;
}

/// <summary>One reward of the level-up package, and whether it was received.</summary>
public sealed class LevelUpMissionData(LevelupPackageMissionData? missionData, bool isReward)
{
    public LevelupPackageMissionData? MissionData = missionData;
    public bool IsReward = isReward;
}
