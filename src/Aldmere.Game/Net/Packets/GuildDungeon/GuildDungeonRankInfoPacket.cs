namespace Aldmere;

/// <summary>One guild in the guild ranking of a dungeon.</summary>
public sealed class GuildDungeonRankInfoPacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public int DungeonID;

    [WireKey("3")]
    public int Rank;

    [WireKey("4")]
    public long TotalDamage;

    [WireKey("5")]
    public int EmblemID;

    [WireKey("6")]
    public string? GuildName;

    [WireKey("7")]
    public int Camp;
}
