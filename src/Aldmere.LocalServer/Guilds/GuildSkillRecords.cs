using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The levels of each guild's skills. Every guild holds each skill of the content at its first level until its
/// officers raise it, so only the raised ones are stored.
/// </summary>
public static class GuildSkillRecords
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS guild_skills (
            guild INTEGER NOT NULL REFERENCES guilds (id),
            skill_group INTEGER NOT NULL,
            skill INTEGER NOT NULL,
            PRIMARY KEY (guild, skill_group))
        """;

    /// <summary>The guild skills of the content, by group, in the order of their groups.</summary>
    public static IEnumerable<SkillGroupData> Groups =>
        SkillGroupDataManager
            .Instance.EntireItems.Where(group => group.SkillType == SkillType.GuildSkill && group.skill_group.Count > 0)
            .OrderBy(group => group.id);

    /// <summary>Every skill of the guild at its level: the raised level, or the group's first.</summary>
    public static GuildSkillInfoPacket[] Of(SqliteTransaction data, int guildId)
    {
        var raised = data.Rows(
                "SELECT skill_group, skill FROM guild_skills WHERE guild = $guild",
                row => (Group: row.GetInt32(0), Skill: row.GetInt32(1)),
                ("$guild", guildId)
            )
            .ToDictionary(entry => entry.Group, entry => entry.Skill);
        return
        [
            .. Groups.Select(group => new GuildSkillInfoPacket
            {
                SkillGroupID = group.id,
                SkillActiveID = raised.GetValueOrDefault(group.id, group.skill_group[0]),
            }),
        ];
    }

    public static void Raise(SqliteTransaction data, int guildId, int group, int skill) =>
        data.Execute(
            "INSERT OR REPLACE INTO guild_skills (guild, skill_group, skill) VALUES ($guild, $group, $skill)",
            ("$guild", guildId),
            ("$group", group),
            ("$skill", skill)
        );
}
