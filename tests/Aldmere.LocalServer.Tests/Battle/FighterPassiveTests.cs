using System.Globalization;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A class passive that raises a stat ("Max health +80") raises the fighter's stat by the figure that its own text
/// shows, at each of its levels and for every class, so that the server judges hits on the hero that the bag shows.
/// </summary>
public sealed class FighterPassiveTests : BuiltTablesTest
{
    private const int HeroLevel = 5;
    private const int LevelsChecked = 3;

    /// <summary>Each stat that a passive may raise, as the fighter carries it into a hit.</summary>
    private static readonly Dictionary<eOPTION_LIST, Func<Fighter, float>> StatOf = new()
    {
        [eOPTION_LIST.ability_hp] = fighter => fighter.MaxHp,
        [eOPTION_LIST.ability_attack_power] = fighter => CalculationHelper.final_atkPower(fighter.Sheet),
        [eOPTION_LIST.ability_defence_power] = fighter => CalculationHelper.final_defPower(fighter.Sheet, 0),
    };

    [Fact]
    public void Each_level_of_a_stat_passive_raises_the_fighters_stat_by_the_figure_its_text_shows()
    {
        var passives = StatPassives().ToList();
        Assert.NotEmpty(passives);
        foreach (var (heroClass, group) in passives)
        {
            var without = FighterOf(heroClass, null);
            for (var level = 1; level <= LevelsChecked; level++)
            {
                var skill = Learned(group, level);
                var row = skill.GetSkillActiveData()!;
                var option = OptionDataManager.Instance.Get(row.passive_Ability)!;
                var stat = StatOf[option.option_list];
                var gained = stat(FighterOf(heroClass, skill)) - stat(without);
                var said = string.Format(CultureInfo.InvariantCulture, row.desc_Strng.ToText(), option.ability_Value);

                Assert.True(
                    gained == option.ability_Value
                        && said.Contains($"+{option.ability_Value}", StringComparison.Ordinal),
                    $"{heroClass}'s {row.name_string.ToText()} Lv. {level} reads \"{said}\", and its fighter gains {gained}"
                );
            }
        }
    }

    /// <summary>The passive skill groups, of every class, whose levels raise one of the stats above.</summary>
    private static IEnumerable<(eREQUIREMENT_CLASS Class, int Group)> StatPassives() =>
        from groupRow in SkillGroupDataManager.Instance.EntireItems
        let first = Learned(groupRow.id, 1).GetSkillActiveData()
        where first is { skill_type: eSKILL_TYPE.PASSIVE, passive_Ability: > 0 }
        let option = OptionDataManager.Instance.Get(first.passive_Ability)
        where option is not null && StatOf.ContainsKey(option.option_list)
        select (first.requirement_class, groupRow.id);

    private static Fighter FighterOf(eREQUIREMENT_CLASS heroClass, CHeroSkillInfo? passive) =>
        FighterMaker.Make(
            new FighterRecord(
                1,
                1,
                "Arvel",
                heroClass,
                HeroLevel,
                new Dictionary<eEQUIP_SLOT, int>(),
                passive is null ? [] : [passive]
            ),
            null
        );

    private static CHeroSkillInfo Learned(int group, int level) =>
        new(
            new CharacterSkillPacket
            {
                skill_group_id = group,
                skill_type = eSKILL_TYPE.PASSIVE,
                skill_level = level,
                is_lock = false,
            }
        );
}
