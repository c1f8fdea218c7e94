/*
 * Gives an opponent's job, level and power. Here cid comes before uid, the reverse of
 * SearchedUICharacterInfoPacket.
 */
namespace Aldmere;

/// <summary>A player proposed as a scuffle opponent.</summary>
public sealed class ProposerInfoPacket : Packet
{
    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public int uid;

    [WireKey("3")]
    public int level;

    [WireKey("4")]
    public int hero_job;

    [WireKey("5")]
    public int attack_power;

    [WireKey("6")]
    public int defence_power;

    [WireKey("7")]
    public string? name;
}
