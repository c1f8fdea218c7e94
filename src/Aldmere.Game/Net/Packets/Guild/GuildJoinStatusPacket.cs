/*
 * Holds a pending application as flat keyed values that the Packet base fills and writes through
 * its layout; the class adds no logic.
 */
namespace Aldmere;

/// <summary>A guild the player asked to join.</summary>
public sealed class GuildJoinStatusPacket : Packet
{
    [WireKey("1")]
    public int guildID;

    /// <summary>
    /// Stays null when its key is absent, and a null is left out again on writing.
    /// </summary>
    [WireKey("2")]
    public string? guildName;

    [WireKey("3")]
    public string? guildNotice;

    [WireKey("4")]
    public int guildLevel;

    [WireKey("5")]
    public bool isAutoJoin;

    [WireKey("6")]
    public int joinableLevel;

    [WireKey("7")]
    public int guildMasterCID;

    [WireKey("8")]
    public string? guildMasterName;

    [WireKey("9")]
    public int emblemID;

    [WireKey("10")]
    public int curMemberCount;

    [WireKey("11")]
    public int maxMemberCount;

    [WireKey("12")]
    public long reqJoinTime;

    [WireKey("13")]
    public int camp;

    [WireKey("14")]
    public bool hasGuildPet;
}
