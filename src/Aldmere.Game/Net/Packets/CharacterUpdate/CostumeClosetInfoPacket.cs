namespace Aldmere;

/// <summary>How many weapon and armour costumes the closet holds.</summary>
public sealed class CostumeClosetInfoPacket : Packet
{
    [WireKey("1")]
    public int weaponCnt;

    [WireKey("2")]
    public int armorCnt;
}
