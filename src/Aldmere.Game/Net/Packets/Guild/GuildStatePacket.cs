/*
 * Maps the guild's figures and its settings record through the Packet base. Key 12 belongs to no
 * member, so a value sent under it is ignored.
 */
namespace Aldmere;

/// <summary>The own guild's state.</summary>
public sealed class GuildStatePacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public string? GuildName;

    [WireKey("3")]
    public int GuildLV;

    [WireKey("4")]
    public int nConnectingMembers;

    [WireKey("5")]
    public string? GuildMasterName;

    [WireKey("6")]
    public int GuildMasterCID;

    [WireKey("7")]
    public int nCurrentMembers;

    [WireKey("8")]
    public int nMaxMembers;

    [WireKey("9")]
    public long TotalDonate;

    [WireKey("10")]
    public long SumDonate;

    /// <summary>
    /// Reading throws when this key is absent; the initial instance makes a freshly built state
    /// send a settings record too.
    /// </summary>
    [WireKey("11", Required = true)]
    public GuildSettingPacket GuildSetting = new();

    [WireKey("13")]
    public int EmblemID;

    [WireKey("14")]
    public bool IsGuildWarQualifiedWorldTree;

    [WireKey("15")]
    public int Camp;
}
