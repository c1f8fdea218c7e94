namespace Aldmere;

/// <summary>One skill over its levels.</summary>
public sealed class SkillGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public SkillType SkillType;

    /// <summary>The skill of each level from 1; 0 marks a level that the group lacks. A guild's are guild skills.</summary>
    [Column(2, Count = 15)]
    [RowRefByColumn(
        1,
        SkillType.SkillActive,
        ResourceType.SkillActiveDataDB,
        SkillType.GuildSkill,
        ResourceType.GuildSkillDataDB
    )]
    public List<int> skill_group = [];
}

/// <summary>Whose skill a skill group is.</summary>
public enum SkillType
{
    None = 0,
    SkillActive = 1,
    GuildSkill = 2,
    TotalWarSkill = 3,
    FormationSkill = 4,
}
