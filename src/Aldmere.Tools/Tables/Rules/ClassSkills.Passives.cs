namespace Aldmere.Tools;

// The three passive skills of a class: lasting gains to health, attack and defence that grow with their levels; a class
// with a knack of its own has it in place of one of them.
public sealed partial class ClassSkills
{
    /// <summary>A class's passive groups are 100 x class + 11 to 13, as its passive constants say.</summary>
    private const int FirstPassiveGroup = 11;
    private const int PassiveIdBase = 100;
    private const int PassiveOptionBase = 970000;
    private const int PassiveTextBase = TextBase + 900;
    private const int PerTenThousand = 10000;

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

    /// <summary>
    /// The passives that hide a hero, in place of a shared one: the ranger's second, by which a hit may leave it unseen,
    /// and the thief's third, by which a dodge may. The monsters lose a hidden hero, and its strikes from hiding land
    /// harder.
    /// </summary>
    private static readonly OwnPassive[] OwnPassives =
    [
        new(
            eREQUIREMENT_CLASS.STALKER,
            1,
            new(
                "Fade Into Cover",
                "Vanish on a hit",
                "Each arrow that lands may let the ranger slip from sight for a moment, and strike harder from hiding.",
                "Chance to vanish on a hit [ffe98a]{0}%[-]",
                eOPTION_LIST.passive_stalker_2,
                400,
                8,
                "shadow"
            ),
            new(HiddenMilliseconds: 5000, HiddenStrikeBonus: 0.2f)
        ),
        new(
            eREQUIREMENT_CLASS.THIEF,
            2,
            new(
                "Vanishing Step",
                "Vanish on a dodge",
                "A dodge may leave the foe staring at empty air: the thief is unseen for a moment, and strikes harder from hiding.",
                "Chance to vanish on a dodge [ffe98a]{0}%[-]",
                eOPTION_LIST.passive_thief_3,
                1000,
                16,
                "shadow"
            ),
            new(HiddenMilliseconds: 3000, HiddenStrikeBonus: 0.2f)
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
            var own = OwnPassiveAt(hero.Class, index);
            var passive = PassiveAt(hero.Class, index);
            var texts = own < 0 ? index : Passives.Length + own;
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
                        israte = own >= 0,
                        text_string = PassiveText(texts, 3),
                    }
                );
                if (own >= 0)
                {
                    foreach (var figure in OwnFigures(option, OwnPassives[own].Figures))
                        yield return figure;
                }

                yield return Row(
                    ResourceType.SkillActiveDataDB,
                    new Dictionary<string, object>
                    {
                        ["id"] = id,
                        ["requirement_class"] = hero.Class,
                        ["skill_type"] = eSKILL_TYPE.PASSIVE,
                        ["passive_Ability"] = option,
                        ["icon"] = $"skill_{hero.Class.ToString().ToLowerInvariant()}_passive{index + 1}",
                        ["name_string"] = PassiveText(texts, 0),
                        ["desc_string"] = PassiveText(texts, 2),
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

    /// <summary>The class's own passive at a place, or -1 where the class has the shared one.</summary>
    private static int OwnPassiveAt(eREQUIREMENT_CLASS heroClass, int index) =>
        Array.FindIndex(OwnPassives, entry => entry.Class == heroClass && entry.Slot == index);

    /// <summary>The passive that a class has at a place: its own where it has one, else the shared one.</summary>
    private static Passive PassiveAt(eREQUIREMENT_CLASS heroClass, int index) =>
        OwnPassiveAt(heroClass, index) is var own and >= 0 ? OwnPassives[own].Passive : Passives[index];

    /// <summary>The passives' texts, shared by every class, and then the classes' own: name, description and figures.</summary>
    private static IEnumerable<SourceRow> PassiveTexts()
    {
        Passive[] all = [.. Passives, .. OwnPassives.Select(own => own.Passive)];
        for (var index = 0; index < all.Length; index++)
        {
            yield return Text(PassiveText(index, 0), all[index].Name);
            yield return Text(PassiveText(index, 1), all[index].Desc);
            yield return Text(PassiveText(index, 2), all[index].Figures);
            yield return Text(PassiveText(index, 3), all[index].Stat);
            yield return Constant(BasisType.SkillBasisDescription, PassiveText(index, 0), PassiveText(index, 1));
        }
    }

    /// <summary>How long a passive's hiding lasts and how much harder the hidden strike, by the passive's option.</summary>
    private static IEnumerable<SourceRow> OwnFigures(int option, HidingFigures figures)
    {
        yield return Row(
            ResourceType.BasisDetailDataDB,
            new
            {
                id = BasisType.PassiveValue1.Key,
                seq = option,
                unit = DataUnit.Long,
                data = figures.HiddenMilliseconds,
            }
        );
        yield return Row(
            ResourceType.BasisDetailDataDB,
            new
            {
                id = BasisType.PassiveValue2.Key,
                seq = option,
                unit = DataUnit.PerTenThousand,
                data = (int)(figures.HiddenStrikeBonus * PerTenThousand),
            }
        );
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

    /// <summary>A class's own passive at one of its three places.</summary>
    private sealed record OwnPassive(eREQUIREMENT_CLASS Class, int Slot, Passive Passive, HidingFigures Figures);

    /// <summary>The hiding that a passive gives: how long it lasts, and the share by which a strike from it hits harder.</summary>
    private sealed record HidingFigures(int HiddenMilliseconds, float HiddenStrikeBonus);
}
