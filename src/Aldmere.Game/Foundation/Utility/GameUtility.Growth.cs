namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>Rewrites the main abilities, which come first, for a growth level. Null for an unknown item.</summary>
    public static AbilityPacket[]? SetGrowthItemAbility(int itemId, int growthLevel, AbilityPacket[]? abilities)
    {
        if (abilities is null || ItemInfoDataManager.Instance.Get(itemId) is not { } item)
            return null;

        var growth = growthLevel > 0 ? item.GetGrowthInfo(growthLevel) : null;
        var mainCount = item.item_Main_Ability_Group.Count(main => main.main_Value_Type != eOPTION_LIST.none);
        for (var index = 0; index < mainCount; index++)
            abilities[index].ability_value =
                item.item_Main_Ability_Group[index].main_Value + (growth?.OptionIncrements[index] ?? 0);

        return abilities;
    }

    /// <summary>Rewrites those abilities that grow at this level, finding each by its type.</summary>
    public static AbilityPacket[] UpdateAbilityPacket(int itemId, int level, AbilityPacket[] m_abilities)
    {
        var item = ItemInfoDataManager.Instance.Get(itemId);
        if (item?.GetGrowthInfo(level) is not { } growth)
            throw new ArgumentException($"The item {itemId} has no growth row for level {level}.");

        foreach (var (grown, increment) in item.item_Main_Ability_Group.Zip(growth.OptionIncrements))
        {
            var main = item.item_Main_Ability_Group.Find(candidate =>
                candidate.main_Value_Type == grown.main_Value_Type
            );
            if (increment > 0)
                Array
                    .Find(m_abilities, packet => packet.ability == (int)main.main_Value_Type)
                    ?.ability_value = main.main_Value + increment;
        }

        return m_abilities;
    }

    /// <summary>The highest level among the account's heroes; 0 when it has none.</summary>
    public static int GetMyCharactersMaxLevel()
    {
        var user = VData.Instance.UserData;
        return EnumValue<eREQUIREMENT_CLASS>
            .Get()
            .Where(user.ContainMyHero)
            .Select(heroClass => user.GetMyHeroActorOrDefault(heroClass, false)?.level ?? 0)
            .DefaultIfEmpty()
            .Max();
    }

    /// <summary>The level that an experience total reaches; 0 below the first.</summary>
    public static int Exp2Level(int exp) =>
        LevelsDescending().FirstOrDefault(level => BasisType.NeedExp.GetInt(level) <= exp);

    /// <summary>The levels, highest first, whose need is met by the total at their own index.</summary>
    public static List<int> GetLevels(IReadOnlyList<int> expList) =>
        [.. LevelsDescending().Where(level => expList[level] >= BasisType.NeedExp.GetInt(level))];

    private static IEnumerable<int> LevelsDescending() => Enumerable.Range(1, BasisType.MaxLevel.GetInt()).Reverse();
}
