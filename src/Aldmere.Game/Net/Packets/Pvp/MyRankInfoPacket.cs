/*
 * Holds wins, losses, points and winning streak as four ints.
 */
namespace Aldmere;

/// <summary>The player's PvP standing.</summary>
public sealed class MyRankInfoPacket : Packet
{
    [WireKey("1")]
    public int win;

    [WireKey("2")]
    public int lose;

    [WireKey("3")]
    public int pvp_point;

    [WireKey("4")]
    public int win_straight;
}
