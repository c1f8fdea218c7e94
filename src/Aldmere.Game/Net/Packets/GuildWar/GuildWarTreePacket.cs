namespace Aldmere;

/// <summary>The world tree of a guild that war is declared on.</summary>
public sealed class GuildWarTreePacket : Packet
{
    [WireKey("1")]
    public int tree_grade;

    [WireKey("2")]
    public int tree_level;

    [WireKey("3")]
    public int total_prism;
}
