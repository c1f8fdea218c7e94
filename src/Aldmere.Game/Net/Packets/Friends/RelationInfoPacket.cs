/*
 * Describes the relation as five separate flags, not one state, so the type itself does not stop
 * several from being true together.
 */
namespace Aldmere;

/// <summary>The relation of the player to another character.</summary>
public sealed class RelationInfoPacket : Packet
{
    [WireKey("1")]
    public int CharacterID;

    [WireKey("2")]
    public bool IsFriend;

    [WireKey("3")]
    public bool IsReceivedFriendRequest;

    [WireKey("4")]
    public bool IsSentFriendRequest;

    [WireKey("5")]
    public bool IsBlocked;

    [WireKey("6")]
    public bool IsSameGuild;
}
