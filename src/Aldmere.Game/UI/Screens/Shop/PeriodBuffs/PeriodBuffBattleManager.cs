/*
 * Maps a hero index to lists of ids, with separate maps for premiums, costume purchases and food.
 * Adding stores the caller's list itself and replaces the hero's earlier one, so later changes to
 * that list show up here too. A hero without an entry gives null, which the sum methods of
 * PeriodBuffManager accept as no ids.
 */
namespace Aldmere;

/// <summary>The benefit ids of each hero of a battle room, emptied whenever the client leaves the room.</summary>
public sealed class PeriodBuffBattleManager : MonoSingletonWithCreateDontDestroy<PeriodBuffBattleManager>
{
    public Dictionary<long, List<int>> PremiumStatDic { get; private set; } = [];

    public Dictionary<long, List<int>> CostumeStatDic { get; private set; } = [];

    public Dictionary<long, List<int>> FoodStatDict { get; private set; } = [];

    public void AddPremiumStatInfo(long heroIndex, List<int> premiumIds) => PremiumStatDic[heroIndex] = premiumIds;

    public void AddCostumeBuyBuffStatInfo(long heroIndex, List<int> costumeBuyBuffIds) =>
        CostumeStatDic[heroIndex] = costumeBuyBuffIds;

    public void AddFoodBuffStatInfo(long heroIndex, List<int> foodBuffIds) => FoodStatDict[heroIndex] = foodBuffIds;

    public List<int>? GetPremiumStatInfo(long heroIndex) => PremiumStatDic.GetValueOrDefault(heroIndex);

    public List<int>? GetCostumeBuyBuffStatInfo(long heroIndex) => CostumeStatDic.GetValueOrDefault(heroIndex);

    public List<int>? GetFoodBuffStatInfo(long heroIndex) => FoodStatDict.GetValueOrDefault(heroIndex);

    public void ClearPeriodBuffInfo()
    {
        // New dictionaries replace the old ones, so a reference taken earlier still holds the
        // previous entries.
        PremiumStatDic = [];
        CostumeStatDic = [];
        FoodStatDict = [];
    }
}
