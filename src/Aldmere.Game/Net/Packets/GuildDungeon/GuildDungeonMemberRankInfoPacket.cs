namespace Aldmere;

/// <summary>One member in the damage ranking of a battle.</summary>
public sealed class GuildDungeonMemberRankInfoPacket : Packet
{
    [WireKey("1")]
    public int CID;

    [WireKey("2")]
    public int Rank;

    [WireKey("3")]
    public long Damage;

    [WireKey("4")]
    public string? Name;
}
