namespace Aldmere;

/// <summary>One change of the inventory.</summary>
public sealed class UpdateItemPacket : Packet
{
    [WireKey("1", SentAs.Byte)]
    public eDIRTY_TYPE dirty_type;

    [WireKey("2", Required = true)]
    public CharacterItemPacket char_item = new();
}
