/*
 * Carries the guild's identity, master, member counts, donations and settings. The keys skip 12,
 * so the last three fields do not share their keys with the same fields of GuildJoinInfoPacket.
 */
namespace Aldmere;

/// <summary>The own guild.</summary>
public sealed class GuildInfoPacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public string? GuildName;

    [WireKey("3")]
    public int GuildLevel;

    [WireKey("4")]
    public int ConnectingMemberCount;

    [WireKey("5")]
    public string? GuildMasterName;

    [WireKey("6")]
    public int GuildMasterCID;

    [WireKey("7")]
    public int CurrentMemberCount;

    [WireKey("8")]
    public int MaxMemberCount;

    [WireKey("9")]
    public long TotalDonate;

    [WireKey("10")]
    public long SumDonate;

    /// <summary>
    /// Null until a settings packet is assigned, so check it before use.
    /// </summary>
    [WireKey("11")]
    public GuildSettingPacket? GuildSetting;

    [WireKey("13")]
    public int GuildMasterLevel;

    [WireKey("14")]
    public int EmblemID;

    [WireKey("15")]
    public int Camp;
}
