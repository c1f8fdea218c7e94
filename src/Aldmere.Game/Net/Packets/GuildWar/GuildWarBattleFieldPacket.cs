/*
 * Pairs the head counts of two sides with a tower count.
 */
namespace Aldmere;

/// <summary>One battlefield of the room.</summary>
public sealed class GuildWarBattleFieldPacket : Packet
{
    /// <summary>
    /// Both sides must be present, otherwise reading throws InvalidDataException.
    /// </summary>
    [WireKey("1", Required = true)]
    public GuildWarBattleFieldPlayerPacket attack_camp = new();

    [WireKey("2", Required = true)]
    public GuildWarBattleFieldPlayerPacket defensive_camp = new();

    [WireKey("3")]
    public int nRemainTowers;
}
