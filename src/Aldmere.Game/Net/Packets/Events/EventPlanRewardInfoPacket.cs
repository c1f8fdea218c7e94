namespace Aldmere;

/// <summary>The reward progress of one event plan.</summary>
public sealed class EventPlanRewardInfoPacket : Packet
{
    [WireKey("1")]
    public int eventUxType;

    [WireKey("2")]
    public int currentStep;

    [WireKey("3")]
    public int progressOnCurrStep;
}
