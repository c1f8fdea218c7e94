/*
 * Carries both character ids with the other player's profile and login state. Its keys do not
 * match FriendInfoPacket: the name is 3 here and 5 there.
 */
namespace Aldmere;

/// <summary>A friend request or a found player.</summary>
public sealed class FriendRequestInfoPacket : Packet
{
    [WireKey("1")]
    public int MyCharacterID;

    [WireKey("2")]
    public int FriendCharacterID;

    [WireKey("3")]
    public string? FriendName;

    [WireKey("4")]
    public string? FriendGuildName;

    [WireKey("5")]
    public int FriendLevel;

    [WireKey("6")]
    public int FriendClassID;

    [WireKey("7")]
    public long FriendLastLogoutDate;

    [WireKey("8")]
    public bool isFriendLogin;

    [WireKey("9")]
    public int CheckSec;

    [WireKey("10")]
    public int Camp;
}
