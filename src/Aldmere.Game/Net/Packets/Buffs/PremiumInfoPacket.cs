/*
 * Carries five premium values, all nullable, so a value that was never set stays distinct from a
 * real 0.
 */
namespace Aldmere;

/// <summary>Another character's premium package.</summary>
public sealed class PremiumInfoPacket : Packet
{
    [WireKey("1")]
    public int? ProductID;

    [WireKey("2")]
    public int? IsDailyReward;

    [WireKey("3")]
    public int? FreecardGetCount;

    [WireKey("4")]
    public int? FreeChallengeCount;

    [WireKey("5")]
    public long? RemainTime;
}
