/*
 * Package and food buff collections that start empty rather than null, plus getters for valid
 * premiums and costume buffs. Those getters pass new empty lists and do not read the stored data.
 */
namespace Aldmere;

public partial class PeriodBuffManager
{
    public List<AvatarMonthlyPackageInfo> PackageList { get; set; } = [];

    /// <summary>
    /// Keyed by buff group, so a group holds at most one food buff.
    /// </summary>
    public Dictionary<eBUFF_GROUP_TYPE, AvatarFoodBuffInfo> FoodBuffDict { get; set; } = [];

    public List<AvatarMonthlyPremiumInfo> GetValidPremiumList() => Unbuilt.Reached<List<AvatarMonthlyPremiumInfo>>([]);

    public List<AvatarCostumeBuyBuffInfo> GetValidCostumeBuyBuffList() =>
        Unbuilt.Reached<List<AvatarCostumeBuyBuffInfo>>([]);

    public int GetChallengeTowerFreeCount() => Unbuilt.Reached(0);
}
