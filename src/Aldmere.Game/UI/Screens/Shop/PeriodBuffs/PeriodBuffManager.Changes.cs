using AldNet;

namespace Aldmere;

// Single changes: the midland camp and guild pet buffs, a food eaten, a subscription or package bought.
public sealed partial class PeriodBuffManager
{
    /// <summary>Takes the midland camp buff, which also says to which midland camp the hero belongs.</summary>
    public void InitMidlandBuff(CostumeAndFoodBuffInfoPacket buff)
    {
        ReplaceGroupEntry(eBUFF_GROUP_TYPE.MIDLAND, buff);
        UIStateManager.SendEventMessage("RefreshFoodBuffFrame");
        var account = VData.Instance.UserData;
        var heroClass = account.GetActorOrNull()?.race ?? eREQUIREMENT_CLASS.NONE;
        account.OwnerMidlandCamp =
            buff.BuffGroupType != eBUFF_GROUP_TYPE.MIDLAND ? eCAMP.NONE
            : heroClass.IsGroup1() ? eCAMP.VALHALLA
            : eCAMP.HELHEIM;
    }

    public void InitGuildPetBuff(CostumeAndFoodBuffInfoPacket buff) =>
        ReplaceGroupEntry(eBUFF_GROUP_TYPE.GUILD_PET, buff);

    /// <summary>
    /// A food eaten: a new group is added, another food of the group replaces the held one, and the same food or
    /// any speed potion adds its time to the held one.
    /// </summary>
    public void UpdateBuff(CFoodEffect buff)
    {
        var group = buff.m_foodtype;
        if (!FoodBuffDict.TryGetValue(group, out var held))
        {
            FoodBuffDict[group] = new AvatarFoodBuffInfo(buff);
            return;
        }

        if (held.ServerData.m_foodID != buff.m_foodID && group != eBUFF_GROUP_TYPE.SPEED_POTION)
        {
            FoodBuffDict[group] = new AvatarFoodBuffInfo(buff);
            return;
        }

        held.Extend(buff.remainSeconds);
    }

    public void AddMonthlyPremium(CMonthlyPremiumInfo? info)
    {
        if (info is null)
            return;

        PremiumList = Replaced(PremiumList, new AvatarMonthlyPremiumInfo(info), entry => entry.ServerData.m_premiumID);
        SetBuffDict();
        UIStateManager.SendEventMessage("RefreshPeriodBuffs");
    }

    public void AddMonthlyPackage(CFixedAmountPackInfo? info)
    {
        if (info is null)
            return;

        PackageList = Replaced(PackageList, new AvatarMonthlyPackageInfo(info), entry => entry.ServerData.m_packageID);
        UIStateManager.SendEventMessage("RefreshPeriodBuffs");
    }

    public void AddCostumeBuyBuff(CSpecialCostumeBuffInfo? info)
    {
        if (info is null)
            return;

        CostumeBuyBuffList = Replaced(
            CostumeBuyBuffList,
            new AvatarCostumeBuyBuffInfo(info),
            entry => entry.ServerData.m_product_id
        );
        SetBuffDict();
        UIStateManager.SendEventMessage("RefreshPeriodBuffs");
    }

    /// <summary>Every entry with the new one's key gives way to it; without one it is appended. Sorted by key.</summary>
    private static List<T> Replaced<T>(List<T> entries, T added, Func<T, long> keyOf)
    {
        var key = keyOf(added);
        var matched = entries.Any(entry => keyOf(entry) == key);
        var result = entries.Select(entry => keyOf(entry) == key ? added : entry).Distinct().ToList();
        if (!matched)
            result.Add(added);

        SortByKey(result, keyOf);
        return result;
    }

    private void ReplaceGroupEntry(eBUFF_GROUP_TYPE group, CostumeAndFoodBuffInfoPacket buff)
    {
        FoodBuffDict.Remove(group);
        if (buff.BuffGroupType != eBUFF_GROUP_TYPE.NONE)
            FoodBuffDict[buff.BuffGroupType] = new AvatarFoodBuffInfo(new CFoodEffect(buff));
    }
}
