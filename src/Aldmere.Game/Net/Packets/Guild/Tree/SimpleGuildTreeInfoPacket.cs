namespace Aldmere;

/// <summary>The world tree of a guild seen from outside.</summary>
public sealed class SimpleGuildTreeInfoPacket : Packet
{
    [WireKey("1")]
    public int TreeGrade;

    [WireKey("2")]
    public int TreeLevel;

    [WireKey("3")]
    public long LovePoint;
}
