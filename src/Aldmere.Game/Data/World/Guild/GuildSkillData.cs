/*
 * Describes one level of a guild skill, with its texts, icon, option and upgrade needs, as a table
 * row. The manager keys rows by id alone and adds no index by level or group, so finding the other
 * levels of a skill means going through the rows.
 */
namespace Aldmere;

/// <summary>One level of a guild's passive skill.</summary>
public sealed class GuildSkillData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.OptionDataDB)]
    public int guild_passive_ability;

    [Column(2), AssetRef(TableAssets.SkillIcon)]
    public string guild_skill_icon = "";

    [Column(3), TextRef]
    public int guild_skill_name;

    [Column(4), TextRef]
    public int guild_skill_desc;

    [Column(5)]
    public string guild_skill_grade_group = "";

    [Column(6)]
    public bool guild_skill_upgrade_boolean;

    [Column(7)]
    public int guild_skill_level;

    [Column(8)]
    public int need_upgrade_guild_level;

    [Column(9)]
    public int need_upgrade_guild_gold;

    [Column(10)]
    public int skill_group_type;
}

/// <summary>Holds the rows of <see cref="GuildSkillData"/> by id.</summary>
public sealed class GuildSkillDataManager()
    : DataTable<GuildSkillDataManager, GuildSkillData>(ResourceType.GuildSkillDataDB, row => row.id);
