namespace Aldmere;

// The period benefits that the panel's popup lists.
public sealed partial class TownSubState
{
    /// <summary>Monthly premiums, packages, costume buffs, food buffs and the hero's pet buffs, in that order.</summary>
    public static List<AvatarMonthlyInfo> GetPeriodBuffs()
    {
        var periods = PeriodBuffManager.Instance;
        var premiums = periods.GetValidPremiumList();
        var packages = periods.GetValidPackageList();
        var costumes = periods.GetValidCostumeBuyBuffList();
        var foods = periods.FoodBuffDict.Values.OfType<AvatarMonthlyInfo>().ToList();
        var heroId = VData.Instance.UserData.CID;
        var pets = BuffManager
            .Instance.GetBuffs(buff => buff.BuffGroup == eBUFF_GROUP_TYPE.Pet && buff.CharacterID == heroId)
            .Select(buff => new AvatarFoodBuffInfo(new CFoodEffect(buff)))
            .ToList();
        var list = new List<AvatarMonthlyInfo>(
            premiums.Count + packages.Count + costumes.Count + foods.Count + pets.Count
        );
        list.AddRange(premiums);
        list.AddRange(packages);
        list.AddRange(costumes);
        list.AddRange(foods);
        list.AddRange(pets);
        return list;
    }
}
