/*
 * Links a source, an intermediate and a target reward amount in one flat record.
 */
namespace Aldmere;

/// <summary>The trading order of the token exchange.</summary>
public sealed class TradingOrderDataPacket : Packet
{
    [WireKey("1")]
    public int ID;

    [WireKey("2")]
    public int SourceRewardType;

    /// <summary>
    /// Keys and declaration order differ here: this count is key 4 and the intermediate count is
    /// key 3.
    /// </summary>
    [WireKey("4")]
    public int SourceRewardCount;

    [WireKey("3")]
    public int IntermediateRewardCount;

    [WireKey("5")]
    public int TargetRewardType;

    [WireKey("6")]
    public int TargetRewardCount;

    [WireKey("7")]
    public long DeltaTime;
}
