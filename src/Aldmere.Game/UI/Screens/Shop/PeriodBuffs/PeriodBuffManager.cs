using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The hero's time-limited benefits: monthly premiums, daily packages, costume-purchase bonuses and food buffs. It
/// counts them down every frame, drops the expired ones and keeps the option sums of those that run.
/// </summary>
public sealed partial class PeriodBuffManager : MonoSingletonWithCreateDontDestroy<PeriodBuffManager>
{
    public CRewardList? DailyPremium { get; private set; }

    public CRewardList? DailyPackage { get; private set; }

    public List<AvatarMonthlyPremiumInfo> PremiumList { get; private set; } = [];

    public List<AvatarMonthlyPackageInfo> PackageList { get; private set; } = [];

    public List<AvatarCostumeBuyBuffInfo> CostumeBuyBuffList { get; private set; } = [];

    public Dictionary<eBUFF_GROUP_TYPE, AvatarFoodBuffInfo> FoodBuffDict { get; private set; } = [];

    /// <summary>The option sums of the benefits that run.</summary>
    public Dictionary<eOPTION_LIST, int> BuffDict { get; private set; } = [];

    public void Init(List<CMonthlyPremiumInfo>? premiumList, CRewardList? receiveReward)
    {
        if (premiumList is null)
            return;

        DailyPremium = receiveReward;
        PremiumList =
        [
            .. premiumList
                .Where(record => record?.m_premiumID > 0)
                .Select(record => new AvatarMonthlyPremiumInfo(record)),
        ];
        SetBuffDict();
        SortByKey(PremiumList, entry => entry.ServerData.m_premiumID);
        if (!NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            StartRoutine(WaitTownSubManager());
    }

    public void Init(List<CSpecialCostumeBuffInfo>? buffList)
    {
        CostumeBuyBuffList =
        [
            .. (buffList ?? [])
                .Where(record => record?.m_bonusBuff > 0)
                .Select(record => new AvatarCostumeBuyBuffInfo(record)),
        ];
        SetBuffDict();
        SortByKey(CostumeBuyBuffList, entry => entry.ServerData.m_product_id);
        StartRoutine(WaitTownSubManager());
    }

    public void Init(List<CFixedAmountPackInfo>? packageList, CRewardList? receiveReward)
    {
        if (packageList is null)
            return;

        DailyPackage = receiveReward;
        PackageList =
        [
            .. packageList
                .Where(record => record?.m_packageID > 0)
                .Select(record => new AvatarMonthlyPackageInfo(record)),
        ];
        SortByKey(PackageList, entry => entry.ServerData.m_packageID);
        StartRoutine(WaitTownSubManager());
    }

    public void Init(List<CFoodEffect>? buffList)
    {
        FoodBuffDict = [];
        if (buffList is not { Count: > 0 })
            return;

        foreach (
            var effect in buffList.Where(effect => effect is not null && effect.m_foodtype != eBUFF_GROUP_TYPE.PREMIUM)
        )
            FoodBuffDict[effect.m_foodtype] = new AvatarFoodBuffInfo(effect);

        SetBuffDict();
        StartRoutine(WaitTownSubManager());
    }

    /// <summary>
    /// Takes the food buffs of a reply. A snapshot outside the town keeps a running speed potion. The sums are
    /// rebuilt even for an empty snapshot, so that no buff that has just gone still counts.
    /// </summary>
    public void Init(CostumeAndFoodBuffInfoPacket[]? packetAry, bool isLobby)
    {
        if (isLobby)
            FoodBuffDict.Clear();
        else
            KeepOnly(eBUFF_GROUP_TYPE.SPEED_POTION);

        if (packetAry is not { Length: > 0 })
        {
            SetBuffDict();
            UIStateManager.SendEventMessage("RefreshFoodBuffFrame");
            return;
        }

        foreach (var packet in packetAry.Where(packet => LastingBuffs.IsFood(packet.BuffGroupType)))
            FoodBuffDict[packet.BuffGroupType] = new AvatarFoodBuffInfo(new CFoodEffect(packet));

        BuffHelper.SetPetBuffs([.. packetAry.Where(packet => packet.BuffGroupType == eBUFF_GROUP_TYPE.Pet)]);
        SetBuffDict();
        if (isLobby)
            StartRoutine(WaitTownSubManager());
        else
            UIStateManager.SendEventMessage("RefreshFoodBuffFrame");
    }

    /// <summary>Once the town's sub panel is there, tells it that the benefits have changed.</summary>
    public IEnumerator WaitTownSubManager()
    {
        while (!TownSubManager.IsValid())
            yield return null;

        UIStateManager.SendEventMessage("RefreshPeriodBuffs");
    }

    private void KeepOnly(eBUFF_GROUP_TYPE group)
    {
        foreach (var held in FoodBuffDict.Keys.Where(held => held != group).ToList())
            FoodBuffDict.Remove(held);
    }

    private static void SortByKey<T>(List<T> entries, Func<T, long> keyOf) =>
        entries.Sort((a, b) => keyOf(a).CompareTo(keyOf(b)));
}
