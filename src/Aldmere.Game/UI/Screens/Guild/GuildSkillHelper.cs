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

        var sum = 0;
        var count = skills.Count;
        for (var index = 0; index < count; index++)
        {
            if (!GuildSkillDataManager.Instance.TryGetValue(skills[index].m_guildSkillID, out var skill))
                continue;

            if (OptionDataManager.Instance.Get(skill.guild_passive_ability) is { } row && row.option_list == option)
                sum += row.ability_Value;
        }

        return sum;
    }
}
