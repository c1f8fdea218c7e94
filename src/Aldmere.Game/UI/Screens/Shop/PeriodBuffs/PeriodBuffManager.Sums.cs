/*
 * Turns benefits into one total per option. SetBuffDict works from the manager's own running
 * entries and stores the result in BuffDict, while the static methods take plain id lists, return
 * a new dictionary and leave the manager's state alone. Both ways resolve an id to an option row
 * and add it through AddOption, except for the manager's own food buffs, which already carry their
 * ability.
 */
namespace Aldmere;

// The option sums of the benefits: the manager's own, and those of any hero's benefit ids.
public sealed partial class PeriodBuffManager
{
    /// <summary>Sums the options of every running premium, costume bonus and food buff.</summary>
    public void SetBuffDict()
    {
        // The sums are rebuilt from nothing on each call, so BuffDict is a snapshot: a change to
        // the entries shows in it only after another call.
        var sums = new Dictionary<eOPTION_LIST, int>();
        // A missing table row or ability becomes 0, which AddOption skips.
        foreach (var entry in PremiumList.Where(entry => entry.IsRunning))
            AddOption(sums, entry.GetTableData() is { ability_type: > 0 } row ? row.ability_type : 0);

        foreach (var entry in CostumeBuyBuffList.Where(entry => entry.IsRunning))
            AddOption(sums, entry.ServerData.m_bonusBuff);

        foreach (var ability in FoodBuffDict.Values.Where(entry => entry.IsRunning).Select(entry => entry.BuffAbility))
        {
            if (ability is not null)
                sums[ability.Option] = sums.GetValueOrDefault(ability.Option) + ability.Value;
        }

        BuffDict = sums;
    }

    public static Dictionary<eOPTION_LIST, int> GetBuffDictByPremiumIDList(List<int>? premiumIDList) =>
        SumsOf(
            premiumIDList,
            id => PremiumDataManager.Instance.Get(id) is { ability_type: > 0 } row ? row.ability_type : 0
        );

    /// <summary>
    /// The row must have both a positive buff id and a buff type other than NONE; otherwise the id
    /// counts as 0.
    /// </summary>
    public static Dictionary<eOPTION_LIST, int> GetBuffDictByCostumeBuyBuffIDList(List<int>? costumeBuyBuffIDList) =>
        SumsOf(
            costumeBuyBuffIDList,
            id =>
                ShopInfoDataManager.Instance.Get(id) is { costume_bonus_reward_buff: > 0 } row
                && row.costume_Bonus_Reward_Buff_Type != eCOSTUME_BUFF_TYPE.NONE
                    ? row.costume_bonus_reward_buff
                    : 0
        );

    public static Dictionary<eOPTION_LIST, int> GetBuffDictByFoodBuffIDList(List<int>? foodBuffIDList) =>
        SumsOf(
            foodBuffIDList,
            id => FoodBuffDataManager.Instance.Get(id) is { food_ability: > 0 } row ? row.food_ability : 0
        );

    /// <summary>Adds the option row that each id names; an id that names none adds nothing.</summary>
    private static Dictionary<eOPTION_LIST, int> SumsOf(List<int>? ids, Func<int, int> optionOf)
    {
        // A null list gives an empty dictionary. A repeated id is added each time it occurs.
        var sums = new Dictionary<eOPTION_LIST, int>();
        foreach (var id in ids ?? [])
            AddOption(sums, optionOf(id));

        return sums;
    }

    private static void AddOption(Dictionary<eOPTION_LIST, int> sums, int optionId)
    {
        if (optionId <= 0 || OptionDataManager.Instance.Get(optionId) is not { } option)
            return;

        // Values for the same option add up: rows worth 5 and 3 leave 8, the first starting from
        // the default of 0.
        sums[option.option_list] = sums.GetValueOrDefault(option.option_list) + option.ability_Value;
    }
}
