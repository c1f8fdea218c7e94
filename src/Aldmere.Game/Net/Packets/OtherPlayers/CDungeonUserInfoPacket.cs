/*
 * Adds equipment, skins, buffs, pet and camp to the common appearance. Keys above the shared ones
 * differ between such records: 15 is the friend list here but the slot index in
 * LobbyUserInfoPacket.
 */
namespace Aldmere;

/// <summary>A player in the collection dungeon.</summary>
public sealed class CDungeonUserInfoPacket : AppearancePacket
{
    [WireKey("5")]
    public CharacterItemPacket[]? equip_items;

    [WireKey("6")]
    public bool isCostumeSkinVisible;

    [WireKey("7")]
    public bool isWeaponSkinVisible;

    [WireKey("15")]
    public int[]? friend_list;

    [WireKey("lv")]
    public int level;

    [WireKey("bf", Required = true)]
    public BuffInfoPacket BuffInfo = new();

    [WireKey("evp")]
    public UserHasPetInfo? hasPetInfo;

    [WireKey("19")]
    public eCAMP camp;

    [WireKey("20")]
    public bool isInitDead;
}
