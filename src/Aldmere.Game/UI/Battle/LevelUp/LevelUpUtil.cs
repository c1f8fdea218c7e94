namespace Aldmere;

/// <summary>The base stats of the hero's class.</summary>
public enum LevelUpStatType
{
    ATK = 0,
    DEF = 1,
    HP = 2,
    SP = 3,
    Size = 4,
}

/// <summary>What a level-up brought: the base stats before and now, more action points, and skill points.</summary>
public static class LevelUpUtil
{
    public static int[] PrevAbilitys { get; } = new int[(int)LevelUpStatType.Size];

    public static int[] CurrentAbilitys { get; } = new int[(int)LevelUpStatType.Size];

    /// <summary>How much the maximum of action points grew.</summary>
    public static int ActionPoint { get; private set; }

    /// <summary>The skill points of the level reached, also when several levels were gained.</summary>
    public static int SkillPoint { get; private set; }

    /// <summary>The skill groups of the hero's class that open above the level before, up to the level reached.</summary>
    public static List<int> OpenSkillIndexes { get; } = [];

    public static void SetData(int beforeLevel)
    {
        OpenSkillIndexes.Clear();
        var hero = VData.Instance.UserData.GetActor();
        var (heroClass, level) = (hero.Class, hero.level);
        SetAbility(
            LevelUpStatType.ATK,
            DataManagerHelper.GetAttackPower(heroClass, beforeLevel),
            DataManagerHelper.GetAttackPower(heroClass, level)
        );
        SetAbility(
            LevelUpStatType.DEF,
            DataManagerHelper.GetDefencePower(heroClass, beforeLevel),
            DataManagerHelper.GetDefencePower(heroClass, level)
        );
        SetAbility(
            LevelUpStatType.HP,
            DataManagerHelper.GetHP(heroClass, beforeLevel),
            DataManagerHelper.GetHP(heroClass, level)
        );
        SetAbility(
            LevelUpStatType.SP,
            DataManagerHelper.GetSP(heroClass, beforeLevel),
            DataManagerHelper.GetSP(heroClass, level)
        );
        ActionPoint = BasisType.MaxApPoint.GetInt(level) - BasisType.MaxApPoint.GetInt(beforeLevel);
        SkillPoint = BasisType.SkillPoint.GetInt(level);
        AddOpenedSkills(heroClass, beforeLevel, level);
    }

    private static void AddOpenedSkills(eREQUIREMENT_CLASS heroClass, int beforeLevel, int level)
    {
        if (!SkillGroupDataManager.Instance.NewAchieveSkillGroupPerLevel.TryGetValue(heroClass, out var groups))
            return;

        foreach (var (openLevel, groupId) in groups)
        {
            if (openLevel > beforeLevel && openLevel <= level)
                OpenSkillIndexes.Add(groupId);
        }
    }

    /// <summary>
    /// The skill points that the client adds for a level-up: the level's own, unless the level-up's block set the
    /// total itself, which already holds them.
    /// </summary>
    public static int SkillPointsToAdd(int levelPoints) =>
        CharacterUpdateDataManager.LevelUpCarriedSkillPoints ? 0 : levelPoints;

    public static void SetAbility(LevelUpStatType type, int prev, int current)
    {
        PrevAbilitys[(int)type] = prev;
        CurrentAbilitys[(int)type] = current;
    }
}
