using AldNet;

namespace Aldmere;

// The level-up package: which packages are bought and which rewards were received, and the claim of one reward.
public sealed partial class NetworkManager
{
    private const string LevelUpPackagesKey = "1";
    private const string LevelUpBoughtKey = "2";
    private const string LevelUpReceivedKey = "3";
    private const string LevelUpRewardKey = "1";
    private const int LevelUpRewardTitle = 7500;

    /// <summary>
    /// Loads the package's rewards with what the hero received, the packages with whether each is bought, and, the
    /// first time, the packages' shop entries; then opens the level-up package screen.
    /// </summary>
    public async Task RequestLevelUpPackageInfo()
    {
        var reply = await Protocol.REQUEST_LEVELUP_PACKAGE_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var package = VData.Instance.LevelUpPackageData;
        var received = reply.GetIntArray(LevelUpReceivedKey) ?? [];
        package.MissionDatas =
        [
            .. LevelupPackageMissionDataManager.Instance.EntireItems.Select(row => new LevelUpMissionData(
                row,
                received.Contains(row.id)
            )),
        ];
        var shopIds = reply.GetIntArray(LevelUpPackagesKey) ?? [];
        var bought = reply.GetBoolArray(LevelUpBoughtKey) ?? [];
        for (var place = 0; place < shopIds.Length; place++)
            package.DicBuyComplete[shopIds[place]] =
                package.DicBuyComplete.GetValueOrDefault(shopIds[place]) || (place < bought.Length && bought[place]);

        if (!package.IsLoad)
        {
            await RequestShopInfoList(isJoinLobby: true);
            package.IsLoad = true;
        }

        UIStateManager.SendEventMessage("OpenLevelRewardState");
    }

    /// <summary>Claims one reward of the package; the reward shows, and the list marks it received.</summary>
    public async Task RequestLevelUpPackageReward(int rewardId)
    {
        var request = Protocol.NewInstance();
        request.PutInt(LevelUpRewardKey, rewardId);
        var reply = await Protocol.REQUEST_LEVELUP_PACKAGE_REWARD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var claimed = VData.Instance.LevelUpPackageData.MissionDatas.Find(reward => reward.MissionData?.id == rewardId);
        if (claimed != null)
            claimed.IsReward = true;

        var rewards = new CRewardList(update, RewardRoute.LevelupPackageMission, false);
        AcquireEffectUtil.ShowAcquireEffect(rewards, LevelUpRewardTitle.ToText(eSTRING_TYPE.UI), null, false);
        UIStateManager.SendEventMessage("RefreshLevelUpPackage");
    }
}
