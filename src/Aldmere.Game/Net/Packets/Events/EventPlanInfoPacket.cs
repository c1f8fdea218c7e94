/*
 * Tracks an event plan as two separate step and value pairs, the second marked SP, plus a purchase
 * number.
 */
namespace Aldmere;

/// <summary>The progress of one event plan.</summary>
public sealed class EventPlanInfoPacket : Packet
{
    [WireKey("1")]
    public int eventUxType;

    [WireKey("2")]
    public int currentStep;

    [WireKey("3")]
    public int currentValue;

    [WireKey("4")]
    public int currentStepSP;

    [WireKey("5")]
    public int currentValueSP;

    [WireKey("6")]
    public int purchase;
}
