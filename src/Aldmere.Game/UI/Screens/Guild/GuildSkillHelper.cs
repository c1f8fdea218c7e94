namespace Aldmere;

/// <summary>What the guild's learned skills add to one stat option; they count in the guild dungeon only.</summary>
public static class GuildSkillHelper
{
    /// <summary>The sum that the local player's guild adds to an option, for any unit but a plain monster.</summary>
    public static int GetGuildSkill(eOPTION_LIST option, GameUnit? unit)
    {
        if (!DungeonManager.IsValid() || DungeonManager.DungeonType != DungeonType.GuildDungeon)
            return 0;

        // Exactly a monster: the kinds derived from it, such as the guild war's units, are not left out.
        if (unit is not null && unit.GetType() == typeof(MonsterUnit))
            return 0;

        if (VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildSkillList is not { Count: > 0 } skills)
            return 0;

        return OptionSums.Of(option, OptionSums.OfGuildSkills(skills.Select(skill => skill.m_guildSkillID)));
    }
}
