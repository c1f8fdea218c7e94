/*
 * Skill lookup by option and unit that passes 0, reading neither argument.
 */
namespace Aldmere;

public static partial class GuildSkillHelper
{
    public static int GetGuildSkill(eOPTION_LIST option, GameUnit unit) => Unbuilt.Reached(0);
}
