namespace Aldmere;

/// <summary>
/// What a set of option rows adds to each stat option: the food a hero ate and its guild's learned skills each name
/// option rows, and the formulas read their sums by option.
/// </summary>
public static class OptionSums
{
    /// <summary>The sum of the option rows' values for one option; rows that are unknown add nothing.</summary>
    public static int Of(eOPTION_LIST option, IEnumerable<int> optionIds)
    {
        var sum = 0;
        foreach (var id in optionIds)
        {
            if (OptionDataManager.Instance.Get(id) is { } row && row.option_list == option)
                sum += row.ability_Value;
        }

        return sum;
    }

    /// <summary>The option rows' values added up by option.</summary>
    public static void AddTo(Dictionary<eOPTION_LIST, int> sums, IEnumerable<int> optionIds)
    {
        foreach (var id in optionIds)
        {
            if (OptionDataManager.Instance.Get(id) is { option_list: not eOPTION_LIST.none } row)
                sums[row.option_list] = sums.GetValueOrDefault(row.option_list) + row.ability_Value;
        }
    }

    /// <summary>The option rows of guild skills: each learned skill's passive ability.</summary>
    public static IEnumerable<int> OfGuildSkills(IEnumerable<int> skillIds)
    {
        foreach (var id in skillIds)
        {
            if (GuildSkillDataManager.Instance.TryGetValue(id, out var skill))
                yield return skill.guild_passive_ability;
        }
    }
}
