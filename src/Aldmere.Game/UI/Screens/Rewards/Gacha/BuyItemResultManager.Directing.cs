using AldNet;

namespace Aldmere;

// What the machine shows for an item gacha: its capsules shared out by the chances of its pools, and the result's grade.
public sealed partial class BuyItemResultManager
{
    private const double Ten_Thousandth = 0.0001;
    private const int LevelsPerBand = 5;
    private const int LowestRarity = 1;

    /// <summary>The item gacha's machine; the result capsule takes the colour of the best equipment won.</summary>
    public GachaDirectingInfo GetGachaDirectingInfo(List<CRewardData> list, ItemGachaInfoData? data)
    {
        var top = LowestRarity;
        foreach (var reward in list)
        {
            var named = reward.m_gacha.Count > 0 ? reward.m_gacha[0] : reward;
            if (
                ItemInfoDataManager.Instance.Get(named.m_reward_Codename_Index) is
                { main_Type: eITEM_MAIN_TYPE.EQUIP } row
            )
                top = Math.Max(top, (int)row.rarity);
        }

        var pairs = GachaCapsules.Empty();
        GetCapsuleDistribution(ref data, ref pairs);
        var grade = GachaCapsules.TakeResult(pairs, (GachaGrade)(top - 1));
        return new("", pairs, grade);
    }

    /// <summary>A box that gives a package: the best rarity of anything in it, and no capsules to colour.</summary>
    public GachaDirectingInfo GetGachaDirectingInfo(List<CRewardData> list, ItemPackageData? data)
    {
        var top = 0;
        foreach (var reward in list.SelectMany(reward => reward.m_gacha.Prepend(reward)))
        {
            if (ItemInfoDataManager.Instance.Get(reward.m_reward_Codename_Index) is { } row)
                top = Math.Max(top, (int)row.rarity);
        }

        return new("", GachaCapsules.Empty(), (GachaGrade)(top - 1));
    }

    /// <summary>
    /// Shares the capsules by the chances of the gacha's pools, each pool counting as one draw; every chance of
    /// something other than equipment is a plain capsule.
    /// </summary>
    public void GetCapsuleDistribution(
        ref ItemGachaInfoData? tableGachaInfo,
        ref CapsuleQuantityPerGrade[] capsuleQuantityPerGrades
    )
    {
        var pools = PoolsOf(tableGachaInfo);
        var shares = new double[GachaDirectingInfo.nGachaGrades];
        var other = 0.0;
        var hasTopEquipment = false;
        foreach (var entry in pools.SelectMany(pool => pool.item_Gacha_Group))
        {
            if (ItemInfoDataManager.Instance.Get(entry.itemGachaIndex) is not { } row)
                continue;

            var isEquipment = row.main_Type == eITEM_MAIN_TYPE.EQUIP;
            hasTopEquipment |= isEquipment && row.rarity == eRARITY.SUPER_SPECIAL_RARE;
            var grade = (int)row.rarity - 1;
            if (grade > GachaDirectingInfo.nGachaGrades - 1)
                continue;

            var chance = entry.item_Gacha_Rate * Ten_Thousandth;
            if (isEquipment)
                shares[Math.Max(grade, 0)] += chance;
            else
                other += chance;
        }

        hasSSRItem = hasTopEquipment;
        shares[0] += other;
        for (var grade = 0; grade < shares.Length; grade++)
            shares[grade] /= pools.Count;

        GachaCapsules.FromShares(shares, capsuleQuantityPerGrades);
    }

    /// <summary>The gacha's pools in order, up to the first id of its group that names no pool.</summary>
    private static List<ItemGachaRandomData> PoolsOf(ItemGachaInfoData? gacha)
    {
        var group = gacha?.gacha_type switch
        {
            eGACHA_TYPE.NORMAL => ItemGachaGroupDataManager.Instance.Get(gacha.gacha_type_codename),
            eGACHA_TYPE.CHECK_LV_CLASS => ClassBandGroup(gacha.gacha_type_codename),
            _ => null,
        };
        List<ItemGachaRandomData> pools = [];
        foreach (var id in group?.gacha_group ?? [])
        {
            if (!ItemGachaRandomDataManager.Instance.TryGetValue(id, out var pool))
                break;

            pools.Add(pool);
        }

        return pools;
    }

    /// <summary>The group of the hero's class for the band of five levels that the hero is in.</summary>
    private static ItemGachaGroupData? ClassBandGroup(int codename)
    {
        if (codename == 0)
            return null;

        var hero = VData.Instance.UserData.GetActor();
        var row = ItemGachaClassGroupDataManager.Instance.Get(codename, hero.pClass);
        var band = (hero.level - 1) / LevelsPerBand;
        var groupId = row?.gacha_groups_per_job.ElementAtOrDefault(band) ?? 0;
        return ItemGachaGroupDataManager.Instance.Get(groupId);
    }
}
