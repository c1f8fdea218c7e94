/*
 * Describes one buff by its owner, group, product and option, with both a remaining time and an
 * end time. The buff bundles hold arrays of it.
 */
namespace Aldmere;

/// <summary>One buff of a character.</summary>
public sealed class CostumeAndFoodBuffInfoPacket : Packet
{
    [WireKey("1")]
    public int UserID;

    [WireKey("2")]
    public int CharacterID;

    [WireKey("3")]
    public eBUFF_GROUP_TYPE BuffGroupType;

    [WireKey("4")]
    public int ProductID;

    [WireKey("5")]
    public int BuffOptionID;

    [WireKey("6")]
    public long BuffRemainTime;

    [WireKey("7")]
    public long BuffEndTime;
}
