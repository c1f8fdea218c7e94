/*
 * Carries a suggested player's profile and login state. Keys 1 to 8 follow the order of
 * FriendRequestInfoPacket, but the field names differ.
 */
namespace Aldmere;

/// <summary>A suggested player.</summary>
public sealed class RandomFriendInfoPacket : Packet
{
    [WireKey("1")]
    public int MyCharacterID;

    [WireKey("2")]
    public int CharacterID;

    [WireKey("3")]
    public string? Name;

    [WireKey("4")]
    public string? GuildName;

    [WireKey("5")]
    public int Level;

    [WireKey("6")]
    public int ClassID;

    [WireKey("7")]
    public long LastLogoutTime;

    [WireKey("8")]
    public bool isLogin;

    [WireKey("9")]
    public int LastLogoutTimeSpan;
}
