/*
 * Carries the event's data as one unparsed string, beside two times, a ticket id and a count.
 */
namespace Aldmere;

/// <summary>The weapon-costume event.</summary>
public sealed class WeaponCostumeEventPacket : Packet
{
    [WireKey("1")]
    public string? data;

    [WireKey("2")]
    public long limitTime;

    [WireKey("3")]
    public int ticketID;

    [WireKey("4")]
    public int count;

    [WireKey("5")]
    public long refreshTime;
}
