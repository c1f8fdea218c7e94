/*
 * Repeats the layout of GuildInfoPacket for keys 1 to 11 and then departs from it:
 * GuildMasterLevel is 12 here and 13 there, and key 14 is JoinDate here but EmblemID there. The
 * two are not interchangeable.
 */
namespace Aldmere;

/// <summary>The guild just joined.</summary>
public sealed class GuildJoinInfoPacket : Packet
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

    [WireKey("11")]
    public GuildSettingPacket? GuildSetting;

    [WireKey("12")]
    public int GuildMasterLevel;

    [WireKey("13")]
    public int EmblemID;

    [WireKey("14")]
    public long JoinDate;
}
