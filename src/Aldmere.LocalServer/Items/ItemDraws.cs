namespace Aldmere.LocalServer;

/// <summary>
/// One item drawn from a draw's pools: first a pool by the group's rates, then an item of the pool by its chance per
/// 10000. A draw always gives something when its pools name an item; rates that do not add up are scaled.
/// </summary>
public static class ItemDraws
{
    public static RewardData? Draw(int drawId, Random random)
    {
        if (ItemGachaInfoDataManager.Instance.Get(drawId) is not { } info)
            return null;

        if (ItemGachaGroupDataManager.Instance.Get(info.gacha_type_codename) is not { } group)
            return null;

        var pools = group
            .gacha_group.Zip(group.gacha_group_rate)
            .Select(entry => (Pool: ItemGachaRandomDataManager.Instance.Get(entry.First), Rate: entry.Second))
            .Where(entry => entry.Pool is { item_Gacha_Group.Count: > 0 } && entry.Rate > 0)
            .ToList();
        if (Pick(pools, pool => pool.Rate, random) is not { Pool: { } chosen })
            return null;

        var item = Pick(chosen.item_Gacha_Group, entry => entry.item_Gacha_Rate, random);
        return new RewardData(eREWARD_TYPE.ITEM, item.itemGachaIndex, Math.Max(item.itemGachaCount, 1), 0);
    }

    /// <summary>
    /// The dice of a box: the same box opened at the same count always gives the same thing, so that a run of the
    /// game repeats exactly.
    /// </summary>
    public static Random DiceFor(long uniqueId, int countLeft)
    {
        const long Mixer = 7919;
        return new Random(unchecked((int)((uniqueId * Mixer) + countLeft)) & int.MaxValue);
    }

    /// <summary>One entry by its chance, however the chances are scaled; the first when none has any chance.</summary>
    public static T? PickByChance<T>(IReadOnlyList<T> entries, Func<T, double> chanceOf, Random random)
    {
        var chances = entries
            .Select(entry => double.IsFinite(chanceOf(entry)) ? Math.Max(chanceOf(entry), 0) : 0)
            .ToList();
        var total = chances.Sum();
        if (total <= 0)
            return entries.FirstOrDefault();

        var roll = random.NextDouble() * total;
        for (var index = 0; index < entries.Count; index++)
        {
            roll -= chances[index];
            if (roll < 0)
                return entries[index];
        }

        return entries[^1];
    }

    /// <summary>One entry by its weight; the first when no entry weighs anything.</summary>
    public static T? Pick<T>(IReadOnlyList<T> entries, Func<T, int> weightOf, Random random)
    {
        var total = entries.Sum(entry => Math.Max(weightOf(entry), 0));
        if (total <= 0)
            return entries.FirstOrDefault();

        var roll = random.Next(total);
        foreach (var entry in entries)
        {
            roll -= Math.Max(weightOf(entry), 0);
            if (roll < 0)
                return entry;
        }

        return entries[^1];
    }
}
