/*
 * Short title record mapped by the Packet base.
 */
namespace Aldmere;

/// <summary>A guild's title line.</summary>
public sealed class GuildWarGuildTitlePacket : Packet
{
    /// <summary>
    /// Narrowed to 32 bits when sent.
    /// </summary>
    [WireKey("1", SentAs.Int)]
    public long index;

    [WireKey("2")]
    public string? name;

    [WireKey("3")]
    public int level;

    [WireKey("4")]
    public int emblem_index;
}
