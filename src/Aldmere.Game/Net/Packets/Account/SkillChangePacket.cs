/*
 * Binds the costs, items and skill states of one change to keys 1 to 8. Each field is nullable, so
 * a value that is not there differs from 0.
 */
namespace Aldmere;

/// <summary>One change of the skill reset.</summary>
public sealed class SkillChangePacket : Packet
{
    [WireKey("1")]
    public long? Gold;

    [WireKey("2")]
    public int? SkillPoint;

    [WireKey("3")]
    public int? Ruby;

    [WireKey("4")]
    public long? ItemID;

    [WireKey("5")]
    public int? ItemCount;

    [WireKey("6")]
    public CharacterSkillPacket? BeforeSkillInfo;

    [WireKey("7")]
    public CharacterSkillPacket? AfterSkillInfo;

    [WireKey("8")]
    public CharacterItemPacket[]? ChangeInvenList;
}
