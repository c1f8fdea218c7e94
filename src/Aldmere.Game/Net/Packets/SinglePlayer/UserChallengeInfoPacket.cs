/*
 * Carries challenge tower progress; ApplyTower may replace an HP of zero with the avatar's maximum
 * before using it.
 */
namespace Aldmere;

/// <summary>Challenge-tower progress.</summary>
public sealed class UserChallengeInfoPacket : Packet
{
    [WireKey("1")]
    public int Difficulty;

    [WireKey("2")]
    public int Stage;

    [WireKey("3")]
    public int HP;

    [WireKey("4")]
    public int OverdrivePoint;

    [WireKey("5")]
    public int State;

    [WireKey("6")]
    public long ExpireTime;
}
