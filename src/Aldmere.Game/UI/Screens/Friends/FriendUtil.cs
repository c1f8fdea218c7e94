using AldNet;

namespace Aldmere;

/// <summary>The orders of friend lists: online first, then the most recently logged out.</summary>
public static class FriendUtil
{
    public static int Comparer(CFriendInfo a, CFriendInfo b)
    {
        if (a.isFriendLogin != b.isFriendLogin)
            return a.isFriendLogin ? -1 : 1;

        return a.isFriendLogin ? 0 : a.CheckSec.CompareTo(b.CheckSec);
    }

    /// <summary>As <see cref="Comparer"/>, and then those who take raid invitations first.</summary>
    public static int InviteRaidComparer(CUserFriend a, CUserFriend b) =>
        ThenTaking(Comparer(a, b), a.isRaidInviteReceive, b.isRaidInviteReceive);

    public static int InvitePvpComparer(CUserFriend a, CUserFriend b) =>
        ThenTaking(Comparer(a, b), a.isPvpInviteReceive, b.isPvpInviteReceive);

    private static int ThenTaking(int order, bool aTakes, bool bTakes) =>
        order != 0 || aTakes == bTakes ? order
        : aTakes ? -1
        : 1;
}
