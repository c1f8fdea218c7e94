/*
 * Sorts the friends in place by the kind of invitation and feeds them to the base list's recycled
 * rows, which ask HasItem and then SetItem for the friend at an index.
 */
namespace Aldmere;

/// <summary>The friends who may be invited, those in the game and taking the invitation first.</summary>
public sealed class InvitePopupList : InviteListBase
{
    private const int ScrollsFrom = 5;

    public List<CUserFriend> ListInfo { get; private set; } = [];

    public InvitePosition InvitePos { get; private set; }

    public override int InitMinCount => 10;

    public void SetListInfo(List<CUserFriend>? listInfo, InvitePosition invitePos, bool reset)
    {
        var friends = listInfo ?? [];
        if (friends.Count > 1 && invitePos == InvitePosition.Raid)
            friends.Sort(FriendUtil.InviteRaidComparer);
        else if (friends.Count > 1 && invitePos == InvitePosition.PvP)
            friends.Sort(FriendUtil.InvitePvpComparer);

        ListInfo = friends;
        InvitePos = invitePos;
        // ListInfo has to be set by now, since InitList can refill the rows from it. It takes the
        // last index, so 12 friends give 11 and none gives -1.
        InitList(friends.Count - 1, reset);
        ListScrollView?.Enabled = friends.Count >= ScrollsFrom;
    }

    public override bool HasItem(int realIndex) => realIndex >= 0 && realIndex < ListInfo.Count;

    public override void SetItem(GameObject row, int realIndex) =>
        row.GetComponent<InvitePopupListSlot>()?.Set(ListInfo[realIndex], realIndex, InvitePos);
}
