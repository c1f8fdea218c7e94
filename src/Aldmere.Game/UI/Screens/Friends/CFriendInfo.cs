/*
 * Brings three kinds of server record into one shape that the friend lists and their rows share.
 * Each implicit operator copies what it takes from its record and leaves the rest at the defaults.
 * FriendItem.LastVisit later combines CheckSec with RecvTime to count on from the server's figure.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>One person on a friend-related list: a friend, a request, a suggestion or a blocked character.</summary>
public sealed class CFriendInfo
{
    public long Cid { get; init; }

    /// <summary>
    /// With the UnixEpoch default a day has long passed since the gift, so FriendItem.Init leaves
    /// the gift cover off.
    /// </summary>
    public DateTime GiftSendDate { get; set; } = DateTime.UnixEpoch;

    public DateTime GiftReceiveDate { get; set; } = DateTime.UnixEpoch;

    public string FriendName { get; init; } = "";

    public string FriendGuildName { get; init; } = "";

    public int FriendLevel { get; init; }

    public eREQUIREMENT_CLASS FriendClass { get; init; }

    public DateTime FriendLastLoginDate { get; init; } = DateTime.UnixEpoch;

    public bool isFriendLogin { get; init; }

    /// <summary>Seconds since the character logged out, as of <see cref="RecvTime"/>.</summary>
    public int CheckSec { get; init; }

    /// <summary>When the record arrived, in real seconds since start-up.</summary>
    public float RecvTime { get; init; }

    /// <summary>
    /// RecvTime is read at conversion, so convert a record as soon as it arrives: one held back for
    /// 60 seconds would show a last visit 60 seconds too recent.
    /// </summary>
    public static implicit operator CFriendInfo(CUserFriend friend) =>
        new()
        {
            Cid = friend.FriendCharacterID,
            GiftSendDate = friend.GiftSendDate,
            GiftReceiveDate = friend.GiftReceiveDate,
            FriendName = friend.FriendName,
            FriendGuildName = friend.FriendGuildName,
            FriendLevel = friend.FriendLevel,
            FriendClass = friend.FriendClass,
            FriendLastLoginDate = friend.FriendLastLoginDate,
            isFriendLogin = friend.isFriendLogin,
            CheckSec = friend.CheckSec,
            RecvTime = Time.RealtimeSinceStartup,
        };

    /// <summary>
    /// The login time comes as text here; text that does not parse gives DateTime.MinValue rather
    /// than the UnixEpoch default.
    /// </summary>
    public static implicit operator CFriendInfo(CUserFriendRequest request) =>
        new()
        {
            Cid = request.m_friendHeroIndex,
            FriendName = request.m_name,
            FriendGuildName = request.m_guildName,
            FriendLevel = request.m_level,
            FriendClass = (eREQUIREMENT_CLASS)request.m_class,
            FriendLastLoginDate = DateTime.TryParse(
                request.m_lastConnectionTime,
                CultureInfo.InvariantCulture,
                out var login
            )
                ? login
                : DateTime.MinValue,
            isFriendLogin = request.m_isLogin,
            CheckSec = request.m_checkSec,
            RecvTime = Time.RealtimeSinceStartup,
        };

    /// <summary>
    /// No login data is copied, so RecvTime stays 0 and LastVisit would count from start-up;
    /// FriendItem.Init leaves that text empty on the Block tab.
    /// </summary>
    public static implicit operator CFriendInfo(CUserOtherHeroBlock blocked) =>
        new()
        {
            Cid = blocked.m_blockHeroIndex,
            FriendName = blocked.m_name,
            FriendGuildName = blocked.m_guildName,
            FriendLevel = blocked.m_level,
            FriendClass = (eREQUIREMENT_CLASS)blocked.m_class,
        };
}
