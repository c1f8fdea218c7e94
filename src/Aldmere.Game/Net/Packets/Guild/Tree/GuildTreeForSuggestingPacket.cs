namespace Aldmere;

/// <summary>The tree inside the search and suggestion records.</summary>
public sealed class GuildTreeForSuggestingPacket : Packet
{
    [WireKey("1")]
    public int TreeGrade;

    [WireKey("2")]
    public int TreeLevel;
}
