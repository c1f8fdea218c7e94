/*
 * Identifies an event mission by event, mission, group and tab; EventMissionProgressPacket nests
 * it as a required record.
 */
namespace Aldmere;

/// <summary>An event mission.</summary>
public sealed class EventMissionInfoPacket : Packet
{
    [WireKey("1")]
    public int event_no;

    [WireKey("2")]
    public int mission_id;

    [WireKey("3")]
    public int group_id;

    [WireKey("4")]
    public int tab_idx;

    [WireKey("5")]
    public byte is_daily_init;
}
