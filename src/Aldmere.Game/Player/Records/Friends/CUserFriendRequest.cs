/*
 * Brings two packet kinds, requests and suggestions, into one form for lists. Both constructors
 * pick the character that is not the given one, turn the last logout into text and replace missing
 * names with empty strings.
 */
namespace AldNet;

/// <summary>A friend request, search result or suggestion: of the packet's two characters, the other one.</summary>
public sealed class CUserFriendRequest : ClientRecord
{
    public long m_friendHeroIndex;
    public string m_name = "";
    public string m_guildName = "";
    public int m_level;
    public int m_class;
    public string m_lastConnectionTime = "";
    public bool m_isLogin;

    /// <summary>
    /// Survives clear, so after a reset it still holds the previous value.
    /// </summary>
    [Kept]
    public int m_checkSec;

    public CUserFriendRequest() { }

    public CUserFriendRequest(FriendRequestInfoPacket packet, int cid)
    {
        // When the given id is the packet's friend, the other side is MyCharacterID: cid 7 with
        // FriendCharacterID 7 and MyCharacterID 9 gives 9.
        m_friendHeroIndex = cid == packet.FriendCharacterID ? packet.MyCharacterID : packet.FriendCharacterID;
        // The G format follows the current culture, so this text suits display, not parsing or
        // comparing.
        m_lastConnectionTime = $"{packet.FriendLastLogoutDate.ToDateTime():G}";
        m_name = packet.FriendName ?? "";
        m_guildName = packet.FriendGuildName ?? "";
        m_level = packet.FriendLevel;
        m_class = packet.FriendClassID;
        m_isLogin = packet.isFriendLogin;
        m_checkSec = packet.CheckSec;
    }

    public CUserFriendRequest(RandomFriendInfoPacket packet, int cid)
    {
        m_friendHeroIndex = cid == packet.CharacterID ? packet.MyCharacterID : packet.CharacterID;
        m_lastConnectionTime = $"{packet.LastLogoutTime.ToDateTime():G}";
        m_name = packet.Name ?? "";
        m_guildName = packet.GuildName ?? "";
        m_level = packet.Level;
        m_class = packet.ClassID;
        m_isLogin = packet.isLogin;
        m_checkSec = packet.LastLogoutTimeSpan;
    }
}
