/*
 * Combines a guild's basic figures with two nested records, its settings and its tree, which the
 * Packet base reads and writes together with the flat values.
 */
namespace Aldmere;

/// <summary>A guild found by name.</summary>
public sealed class GuildSearchInfoPacket : Packet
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
    public int CurrentMemberCount;

    [WireKey("7")]
    public int MaxMemberCount;

    /// <summary>
    /// Stays null when the key is absent, so a reader has to check it, as with GuildTree below.
    /// </summary>
    [WireKey("8")]
    public GuildSettingPacket? GuildSetting;

    [WireKey("9")]
    public GuildTreeForSuggestingPacket? GuildTree;

    [WireKey("10")]
    public int GuildMasterLevel;

    [WireKey("11")]
    public GuildInteractStatusType Status;

    [WireKey("12")]
    public double StatusRemainTime;

    [WireKey("13")]
    public long RequestTime;

    [WireKey("14")]
    public int GuildEmblemID;

    [WireKey("15")]
    public int Camp;
}
