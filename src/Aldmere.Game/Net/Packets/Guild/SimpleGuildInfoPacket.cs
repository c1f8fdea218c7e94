/*
 * Collects flat guild figures and one nested tree record, mapped by the Packet base without logic
 * of its own.
 */
namespace Aldmere;

/// <summary>A guild seen from outside.</summary>
public sealed class SimpleGuildInfoPacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public string? GuildName;

    [WireKey("3")]
    public int GuildLevel;

    [WireKey("4")]
    public int nConnectingGuildMembers;

    [WireKey("5")]
    public string? GuildNotice;

    [WireKey("6")]
    public string? GuildMasterName;

    [WireKey("7")]
    public int nCurrentMembers;

    [WireKey("8")]
    public int nMaxMembers;

    [WireKey("9")]
    public long DonateSum;

    [WireKey("10")]
    public int EmblemID;

    /// <summary>
    /// Remains null if the key is absent, so check it before use.
    /// </summary>
    [WireKey("11")]
    public SimpleGuildTreeInfoPacket? SimpleGuildTree;
}
