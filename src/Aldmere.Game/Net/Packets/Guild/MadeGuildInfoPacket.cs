/*
 * Flat founding data plus two nested parts, the settings record and the skill list, both mapped by
 * the Packet base.
 */
namespace Aldmere;

/// <summary>The guild just founded.</summary>
public sealed class MadeGuildInfoPacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public string? GuildName;

    [WireKey("3")]
    public int GuildLevel;

    [WireKey("4")]
    public string? GuildMasterName;

    [WireKey("5")]
    public int GuildMasterCID;

    [WireKey("6")]
    public int GuildMasterLevel;

    [WireKey("7")]
    public int CurrentMemberCount;

    [WireKey("8")]
    public int MaxMemberCount;

    [WireKey("9")]
    public GuildSettingPacket? GuildSetting;

    /// <summary>
    /// Null means the key was absent; an empty list arrives as an array of length zero.
    /// </summary>
    [WireKey("10")]
    public GuildSkillInfoPacket[]? GuildSkills;
}
