namespace Aldmere;

// What the shop, the town, the hero's status and the challenge tower ask of the benefits.
public sealed partial class PeriodBuffManager
{
    private const int NoSum = -1;

    public List<AvatarMonthlyPremiumInfo> GetValidPremiumList() =>
        [.. PremiumList.Where(entry => entry?.ServerData.m_premiumID > 0 && entry.Cooltime is not null)];

    public List<AvatarMonthlyPackageInfo> GetValidPackageList() =>
        [.. PackageList.Where(entry => entry?.ServerData.m_packageID > 0 && entry.Cooltime is not null)];

    public List<AvatarCostumeBuyBuffInfo> GetValidCostumeBuyBuffList() =>
        [
            .. CostumeBuyBuffList.Where(entry =>
                entry?.ServerData.m_bonusBuff > 0 && entry.IsRunning && entry.ShopTableData is not null
            ),
        ];

    /// <summary>Free card draws left today. A subscription whose draws were overspent lowers the total.</summary>
    public int GetDailyFreeGachaCount()
    {
        var total = 0;
        foreach (var (entry, row) in PremiumRows())
            total += Math.Max(0, row.premium_card_gacha_count) - entry.ServerData.m_freecardGetCount;

        return Math.Max(0, total);
    }

    /// <summary>Free challenge tower entries left; an overspent subscription counts as none left.</summary>
    public int GetChallengeTowerFreeCount()
    {
        var total = 0;
        foreach (var (entry, row) in PremiumRows())
        {
            var left = Math.Max(0, row.premium_tower_of_challenge_count) - entry.ServerData.m_freechallengeCount;
            if (left >= 0)
                total += left;
        }

        return total;
    }

    public int GetChallengeTowerFreeMaxCount() =>
        PremiumRows().Sum(pair => Math.Max(0, pair.Row.premium_tower_of_challenge_count));

    public bool IsFoodBuffByType(eBUFF_GROUP_TYPE type) => FoodBuffDict.ContainsKey(type);

    public int GetBuffAbilityValue(eOPTION_LIST option) => BuffDict.TryGetValue(option, out var sum) ? sum : NoSum;

    /// <summary>The food buffs' sum for an option; -1 when it comes to nothing.</summary>
    /// <remarks>The stat formulas ask it for each option of the hero in every frame, so it allocates nothing.</remarks>
    public int GetSumOfFoodBuffValues(eOPTION_LIST option)
    {
        var sum = 0;
        foreach (var entry in FoodBuffDict.Values)
        {
            if (entry.BuffAbility is { } ability && ability.Option == option)
                sum += ability.Value;
        }

        return sum == 0 ? NoSum : sum;
    }

    /// <summary>Another hero's food sum for an option, from that hero's option ids.</summary>
    public int GetSumOfFoodBuffValues_another(eOPTION_LIST option, List<int> OptionIDs) =>
        OptionSums.Of(option, OptionIDs);

    private IEnumerable<(AvatarMonthlyPremiumInfo Entry, PremiumData Row)> PremiumRows() =>
        PremiumList
            .Select(entry => (Entry: entry, Row: entry?.GetTableData()))
            .Where(pair => pair.Row is not null)
            .Select(pair => (pair.Entry, pair.Row!));
}
