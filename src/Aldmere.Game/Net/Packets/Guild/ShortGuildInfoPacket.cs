/*
 * Joins guild identity, grade, war data and skills in one record mapped by the Packet base.
 */
namespace Aldmere;

/// <summary>The guild badge of a character.</summary>
public sealed class ShortGuildInfoPacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public int EmblemID;

    [WireKey("3")]
    public string? GuildName;

    [WireKey("4")]
    public int GuildGrade;

    [WireKey("5")]
    public string? GuildGradeName;

    [WireKey("6")]
    public int GuildWarCamp;

    [WireKey("7")]
    public int GuildWarGID;

    /// <summary>
    /// Travels as a 32-bit integer: writing keeps just the low 32 bits, and reading widens the
    /// number back to long.
    /// </summary>
    [WireKey("8", SentAs.Int)]
    public long GuildWarStartTime;

    [WireKey("9", SentAs.Int)]
    public long GuildWarRemainSec;

    [WireKey("10")]
    public GuildSkillInfoPacket[]? GuildSkills;
}
