/*
 * Describes one friendship: the ids of both sides, the gift dates, and the friend's profile, login
 * state and invite settings.
 */
namespace Aldmere;

/// <summary>One friend.</summary>
public sealed class FriendInfoPacket : Packet
{
    [WireKey("1")]
    public int cid;

    [WireKey("2")]
    public int fcid;

    [WireKey("3")]
    public long giftSendDate;

    [WireKey("4")]
    public long giftReceiveDate;

    [WireKey("5")]
    public string? friendName;

    [WireKey("6")]
    public string? friendGuildName;

    [WireKey("7")]
    public int friendLevel;

    [WireKey("8")]
    public int friendClass;

    /// <summary>
    /// Nullable like inviteReceiveDate, so a missing date differs from 0; the two gift dates are
    /// not nullable.
    /// </summary>
    [WireKey("9")]
    public long? friendLastLoginDate;

    [WireKey("10")]
    public bool isFriendLogin;

    [WireKey("11")]
    public bool isRaidInviteReceive;

    [WireKey("12")]
    public bool isPvpInviteReceive;

    [WireKey("13")]
    public long? inviteReceiveDate;

    [WireKey("14")]
    public int getCheckSec;

    [WireKey("15")]
    public int fuid;

    [WireKey("16")]
    public bool isShareEmployed;
}
