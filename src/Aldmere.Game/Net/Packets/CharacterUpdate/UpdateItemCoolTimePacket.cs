/*
 * Pairs a kind of change with its DirtyPacket, which starts as an empty object.
 */
namespace Aldmere;

/// <summary>One cool-time change.</summary>
public sealed class UpdateItemCoolTimePacket : Packet
{
    [WireKey("1", SentAs.Byte)]
    public eDIRTY_TYPE dirty_type;

    [WireKey("2", Required = true)]
    public DirtyPacket dirty = new();
}
