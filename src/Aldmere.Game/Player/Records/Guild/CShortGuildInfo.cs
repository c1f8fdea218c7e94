/*
 * Holds the short guild details shown with a character, built either from the badge packet or from
 * the reply to founding a guild. In the second case the grade is fixed to the master's and its
 * name may fall back to a standard text. Both paths turn skill packets into records through
 * ListSkills, but they treat an absent skill list differently.
 */
namespace AldNet;

/// <summary>The guild badge that a character carries. An id of 0 means no guild.</summary>
public sealed class CShortGuildInfo : ClientRecord
{
    /// <summary>The grade of a guild's master.</summary>
    public const int MasterGrade = 1;

    /// <summary>
    /// Id of the UI text used when the founding packet has no usable name for the master's grade.
    /// </summary>
    private const int MasterGradeText = 1316;

    public long m_guildID;
    public int m_emblem_rank_id;
    public string m_guildName = "";
    public int m_guildGrade;
    public string m_guildGradeName = "";

    [Kept]
    public List<CGuildSkillInfo>? m_guildSkillList;

    public CShortGuildInfo() { }

    public CShortGuildInfo(ShortGuildInfoPacket packet)
    {
        m_guildID = packet.GuildID;
        m_emblem_rank_id = packet.EmblemID;
        m_guildName = packet.GuildName ?? "";
        m_guildGrade = packet.GuildGrade;
        m_guildGradeName = packet.GuildGradeName ?? "";
        // Null skills become an empty list here, so the list is not null after this constructor.
        m_guildSkillList = ListSkills(packet.GuildSkills ?? []);
    }

    /// <summary>The badge of the player who has just founded the guild.</summary>
    public CShortGuildInfo(MadeGuildInfoPacket packet)
    {
        m_guildID = packet.GuildID;
        m_guildName = packet.GuildName ?? "";
        m_guildGrade = MasterGrade;
        var gradeName = packet.GuildSetting?.GuildName1;
        // A null, empty or blank name counts as not set. GuildName1 is the right one to read
        // because the master's grade is 1.
        m_guildGradeName = string.IsNullOrWhiteSpace(gradeName) ? MasterGradeText.ToText(eSTRING_TYPE.UI) : gradeName;
        // With null or empty skills the list stays null, unlike in the constructor above, so
        // readers must allow for both.
        if (packet.GuildSkills is { Length: > 0 } skills)
            m_guildSkillList = ListSkills(skills);
    }

    /// <summary>
    /// Passes null through, so a character without a badge packet gets null and not a blank badge.
    /// </summary>
    public static CShortGuildInfo? Of(ShortGuildInfoPacket? packet) => packet is null ? null : new(packet);

    private static List<CGuildSkillInfo> ListSkills(GuildSkillInfoPacket[] skills) =>
        [.. skills.Select(skill => new CGuildSkillInfo(skill))];
}

/// <summary>One active guild skill.</summary>
public sealed class CGuildSkillInfo : ClientRecord
{
    public int m_skillGroupID;
    public int m_guildSkillID;

    public CGuildSkillInfo() { }

    public CGuildSkillInfo(GuildSkillInfoPacket packet)
    {
        m_skillGroupID = packet.SkillGroupID;
        m_guildSkillID = packet.SkillActiveID;
    }
}
