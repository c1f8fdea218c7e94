/*
 * Tells how the player stands with another character. The flags are independent, so a friend can
 * also be in the same guild.
 */
namespace AldNet;

/// <summary>How the player stands with another character.</summary>
public sealed class COtherHeroRelation : ClientRecord
{
    public long m_otherHeroIndex;
    public bool m_isFriend;
    /// <summary>
    /// Sent and received requests have separate flags, so the direction of an open request is
    /// known.
    /// </summary>
    public bool m_isFriendRequestSend;
    public bool m_isFriendRequestReceive;
    public bool m_isBlock;
    public bool m_isGuild;

    public COtherHeroRelation() { }

    public COtherHeroRelation(RelationInfoPacket packet)
    {
        m_otherHeroIndex = packet.CharacterID;
        m_isFriend = packet.IsFriend;
        m_isFriendRequestSend = packet.IsSentFriendRequest;
        m_isFriendRequestReceive = packet.IsReceivedFriendRequest;
        m_isBlock = packet.IsBlocked;
        m_isGuild = packet.IsSameGuild;
    }
}
