/*
 * Expands a short table of skills into the rows that describe them. Each skill yields three texts,
 * then an option row and a skill row for each level, and last a group row that lists its level
 * ids. A skill's number, its place in the table counted from 1, is the root of its text, option,
 * level and group ids, so the rows refer to one another by arithmetic alone.
 */
namespace Aldmere.Tools;

/// <summary>
/// The guild's skills: lasting gains that its officers buy from the guild's funds, each over five levels that ask a
/// higher guild level and more gold. They count in the guild dungeon.
/// </summary>
public sealed class GuildSkills : TableRule
{
    /// <summary>
    /// Option ids leave ten numbers to a skill, so more than nine levels would run into the next
    /// skill's options.
    /// </summary>
    public const int Levels = 5;

    /// <summary>A guild skill's group is 9000 + its number; its levels are 100 x its number + 1 to 5.</summary>
    public const int GroupBase = 9000;

    private const int IdsPerSkill = 100;
    private const int OptionBase = 980000;
    private const int TextBase = 323000000;

    /// <summary>
    /// The order fixes the ids: a skill inserted before the end renumbers those after it, so new
    /// ones belong last. PerLevel is in the stat's own unit, and for a rate that is
    /// ten-thousandths, so Eagle Eye's 50 is 0.50 percent a level.
    /// </summary>
    private static readonly Skill[] Skills =
    [
        new(
            "Shared Hearth",
            "Health",
            "The guild's warmth keeps its members standing.",
            eOPTION_LIST.ability_hp,
            60,
            false,
            "heart"
        ),
        new(
            "Banner Steel",
            "Attack",
            "Blades sharpened at the guild's forge.",
            eOPTION_LIST.ability_attack_power,
            6,
            false,
            "sword"
        ),
        new(
            "Shieldwall",
            "Defence",
            "Members cover one another's backs.",
            eOPTION_LIST.ability_defence_power,
            5,
            false,
            "shield"
        ),
        new(
            "Eagle Eye",
            "Critical chance",
            "A keener eye for an opening.",
            eOPTION_LIST.ability_critical_hit_rate,
            50,
            true,
            "star"
        ),
    ];

    public override IEnumerable<SourceRow> Rows(ContentPaths paths)
    {
        for (var number = 1; number <= Skills.Length; number++)
        {
            foreach (var row in RowsOf(number, Skills[number - 1]))
                yield return row;
        }
    }

    private static IEnumerable<SourceRow> RowsOf(int number, Skill skill)
    {
        // Three texts from one base: name, description and stat. Skill 2 has 323000020 to
        // 323000022.
        var texts = TextBase + (number * 10);
        yield return Text(texts, skill.Name);
        yield return Text(texts + 1, skill.Desc);
        yield return Text(texts + 2, skill.Stat);
        // Gathered as the levels are made, since the group row needs the full list; that row
        // therefore comes after the loop.
        List<int> ids = [];
        for (var level = 1; level <= Levels; level++)
        {
            var id = (number * IdsPerSkill) + level;
            // Skill 2 at level 3 has option 980023 and skill id 203.
            var option = OptionBase + (number * 10) + level;
            ids.Add(id);
            // The value is the whole gain at that level, not the increase over the one before:
            // Shared Hearth gives 60 at level 1 and 300 at level 5.
            yield return Row(
                ResourceType.OptionDataDB,
                new
                {
                    index = option,
                    option_list = skill.Option,
                    ability_Value = skill.PerLevel * level,
                    text_string = texts + 2,
                    israte = skill.IsRate,
                }
            );
            // The guild level asked for equals the skill's level. Gold starts at 0 for level 1 and
            // rises by 20000 a level to 80000 at level 5. The upgrade flag is false only on the
            // last level, which has none after it.
            yield return Row(
                ResourceType.GuildSkillDataDB,
                new Dictionary<string, object>
                {
                    ["id"] = id,
                    ["guild_passive_ability"] = option,
                    ["guild_skill_icon"] = $"guild_skill_{skill.Sign}",
                    ["guild_skill_name"] = texts,
                    ["guild_skill_desc"] = texts + 1,
                    ["guild_skill_grade_group"] = $"{GroupBase + number}",
                    ["guild_skill_upgrade_boolean"] = level < Levels,
                    ["guild_skill_level"] = level,
                    ["need_upgrade_guild_level"] = level,
                    ["need_upgrade_guild_gold"] = (level - 1) * 20000,
                    ["skill_group_type"] = GroupBase + number,
                }
            );
        }

        yield return Row(
            ResourceType.SkillGroupDataDB,
            new
            {
                id = GroupBase + number,
                SkillType = SkillType.GuildSkill,
                skill_group = ids,
            }
        );
    }

    /// <summary>A guild skill as its members read it: the stat that it raises and by how much a level.</summary>
    private sealed record Skill(
        string Name,
        string Stat,
        string Desc,
        eOPTION_LIST Option,
        int PerLevel,
        bool IsRate,
        string Sign
    );
}
