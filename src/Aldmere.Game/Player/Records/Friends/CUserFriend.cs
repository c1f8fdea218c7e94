/*
 * Keeps one friend's identity, login state, invitation settings and gift dates. The packet
 * describes a pair of characters, so the constructor also needs the id of the one that is not the
 * friend.
 */
namespace AldNet;

/// <summary>One friend.</summary>
public sealed class CUserFriend : ClientRecord
{
    public long FriendCharacterID;

    [Kept]
    public int FriendAccountID;
    public DateTime GiftSendDate = DateTime.UnixEpoch;
    public DateTime GiftReceiveDate = DateTime.UnixEpoch;
    public string FriendName = "";
    public string FriendGuildName = "";
    public int FriendLevel;
    public eREQUIREMENT_CLASS FriendClass;
    /// <summary>
    /// Has no initializer, so a new record holds DateTime.MinValue here, while the other dates
    /// start at the Unix epoch.
    /// </summary>
    public DateTime FriendLastLoginDate;
    public bool isFriendLogin;
    /// <summary>
    /// Both invitation settings start as true, so a record without server data counts as open to
    /// invitations.
    /// </summary>
    public bool isRaidInviteReceive = true;
    public bool isPvpInviteReceive = true;
    public DateTime InviteReceiveDate = DateTime.UnixEpoch;
    public int CheckSec;

    [Kept]
    public bool isShareEmployed;

    public CUserFriend() { }

    /// <summary>
    /// The packet names both characters of the pair; the friend is the one that is not the given one.
    /// </summary>
    public CUserFriend(FriendInfoPacket packet, int cid)
    {
        // With the given cid 7, a packet with cid 7 and fcid 9 gives 9, and so does one with cid 9
        // and fcid 7.
        FriendCharacterID = cid == packet.fcid ? packet.cid : packet.fcid;
        FriendAccountID = packet.fuid;
        GiftSendDate = packet.giftSendDate.ToDateTime();
        GiftReceiveDate = packet.giftReceiveDate.ToDateTime();
        FriendName = packet.friendName ?? "";
        FriendGuildName = packet.friendGuildName ?? "";
        FriendLevel = packet.friendLevel;
        FriendClass = (eREQUIREMENT_CLASS)packet.friendClass;
        isFriendLogin = packet.isFriendLogin;
        isRaidInviteReceive = packet.isRaidInviteReceive;
        isPvpInviteReceive = packet.isPvpInviteReceive;
        CheckSec = packet.getCheckSec;
        isShareEmployed = packet.isShareEmployed;
        // This date and the next may be missing from the packet, and null is then converted as 0.
        FriendLastLoginDate = (packet.friendLastLoginDate ?? 0).ToDateTime();
        InviteReceiveDate = (packet.inviteReceiveDate ?? 0).ToDateTime();
    }
}
