namespace Aldmere.Tools;

// The three passive skills of a class: lasting gains to health, attack and defence that grow with their levels.
public sealed partial class ClassSkills
{
    /// <summary>A class's passive groups are 100 x class + 11 to 13, as its passive constants say.</summary>
    private const int FirstPassiveGroup = 11;
    private const int PassiveIdBase = 100;
    private const int PassiveOptionBase = 970000;
    private const int PassiveTextBase = TextBase + 900;

    private static readonly Passive[] Passives =
    [
        new(
            "Hardy Frame",
            "Health",
            "Years on the road have made the hero hard to bring down.",
            "Max health [ffe98a]+{0}[-]",
            eOPTION_LIST.ability_hp,
            40,
            1,
            "heart"
        ),
        new(
            "Keen Edge",
            "Attack",
            "Every blow lands a little harder than the last.",
            "Attack [ffe98a]+{0}[-]",
            eOPTION_LIST.ability_attack_power,
            4,
            8,
            "fire"
        ),
        new(
            "Steady Guard",
            "Defence",
            "The hero meets each strike with a braced stance.",
            "Defence [ffe98a]+{0}[-]",
            eOPTION_LIST.ability_defence_power,
            3,
            16,
            "shield"
        ),
    ];

    /// <summary>The skill groups of a class's passives, the first of which a new hero knows.</summary>
    public static int PassiveGroupOf(eREQUIREMENT_CLASS heroClass, int index) =>
        ((int)heroClass * GroupsPerClass) + FirstPassiveGroup + index;

    private static IEnumerable<SourceRow> PassiveRows(Hero hero)
    {
        var n = (int)hero.Class;
        for (var index = 0; index < Passives.Length; index++)
        {
            var passive = Passives[index];
            var group = PassiveGroupOf(hero.Class, index);
            List<int> ids = [];
            for (var level = 1; level <= LevelsPerSkill; level++)
            {
                var id = (n * SkillsPerClass) + PassiveIdBase + (index * LevelsPerSkill) + level;
                var option = PassiveOptionBase + (n * GroupsPerClass) + (index * LevelsPerSkill) + level;
                ids.Add(id);
                yield return Row(
                    ResourceType.OptionDataDB,
                    new
                    {
                        index = option,
                        option_list = passive.Option,
                        ability_Value = passive.PerLevel * level,
                        text_string = PassiveText(index, 3),
                    }
                );
                yield return Row(
                    ResourceType.SkillActiveDataDB,
                    new Dictionary<string, object>
                    {
                        ["id"] = id,
                        ["requirement_class"] = hero.Class,
                        ["skill_type"] = eSKILL_TYPE.PASSIVE,
                        ["passive_Ability"] = option,
                        ["icon"] = $"skill_{hero.Class.ToString().ToLowerInvariant()}_passive{index + 1}",
                        ["name_string"] = PassiveText(index, 0),
                        ["desc_string"] = PassiveText(index, 2),
                        ["level"] = level,
                        ["grade_Group"] = $"{group}",
                        ["upgrade_Boolean"] = level < LevelsPerSkill,
                        ["need_Upgrade_Pc_Level"] = HeroLevelFor(passive.Opening, level),
                        ["need_Upgrade_Point"] = level,
                        ["need_Upgrade_Gold"] = level * 120,
                    }
                );
            }

            yield return Row(
                ResourceType.SkillGroupDataDB,
                new
                {
                    id = group,
                    SkillType = SkillType.SkillActive,
                    skill_group = ids,
                }
            );
        }
    }

    /// <summary>The passives' texts, shared by every class: name, description and figures.</summary>
    private static IEnumerable<SourceRow> PassiveTexts()
    {
        for (var index = 0; index < Passives.Length; index++)
        {
            yield return Text(PassiveText(index, 0), Passives[index].Name);
            yield return Text(PassiveText(index, 1), Passives[index].Desc);
            yield return Text(PassiveText(index, 2), Passives[index].Figures);
            yield return Text(PassiveText(index, 3), Passives[index].Stat);
            yield return Constant(BasisType.SkillBasisDescription, PassiveText(index, 0), PassiveText(index, 1));
        }
    }

    private static int PassiveText(int index, int part) => PassiveTextBase + (index * LevelsPerSkill) + part;

    /// <summary>
    /// A passive as the player reads it, the stat that it raises, by how much a level, and when it opens. The stat's
    /// own name goes with the passive's option, since every list of a hero's or an item's figures names an option by it.
    /// </summary>
    private sealed record Passive(
        string Name,
        string Stat,
        string Desc,
        string Figures,
        eOPTION_LIST Option,
        int PerLevel,
        int Opening,
        string Sign
    );
}
