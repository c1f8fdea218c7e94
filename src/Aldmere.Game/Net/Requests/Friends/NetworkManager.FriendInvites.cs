namespace Aldmere;

// The invitation programme: how many the player invited and how many reached the goal, naming one's own inviter, and
// taking the rewards for those who reached it.
public sealed partial class NetworkManager
{
    private const string InvitedCountKey = "1";
    private const string InviteClearedKey = "2";
    private const string InviterCodeKey = "1";
    private const string InviteRewardIndexKey = "1";
    private const int InviterRefusedText = 100012093;

    public async Task RequestFriendInviteList()
    {
        var reply = await Protocol.REQUEST_FRIEND_INVITE_LIST.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            UIStateManager.SendEventMessage("OnClickCloseFriendInvite");
            return;
        }

        var invited = reply.ContainsKey(InvitedCountKey) ? reply.GetInt(InvitedCountKey) : 0;
        var cleared = reply.ContainsKey(InviteClearedKey) ? reply.GetInt(InviteClearedKey) : 0;
        FriendDataManager.Instance.UpdateInviteList(cleared, invited);
        UIStateManager.SendEventMessage("Refresh");
    }

    /// <summary>Names the player's inviter by a friend code; whatever the server's reason, a refusal says the same.</summary>
    public async Task RequestFriendInviteRegist(string friendId)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(InviterCodeKey, friendId);
        var reply = await Protocol.REQUEST_FRIEND_INVITE_REGIST.SendAsync(request);
        if (reply.isSuccess)
            FriendDataManager.Instance.UpdateMyInviter(friendId);
        else
            UIManager.Instance.AlertPopupState(InviterRefusedText.ToText());

        UIStateManager.SendEventMessage("Refresh");
    }

    public async Task RequestFriendInviteReward(int rewardIdx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(InviteRewardIndexKey, rewardIdx);
        var reply = await Protocol.REQUEST_FRIEND_INVITE_REWARD.SendAsync(request);
        if (reply.isSuccess)
        {
            // The rewards are goods that the top bar counts, so its counters are written again with them.
            if (reply.ContainsKey(Response.CharacterUpdateKey))
                CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

            FriendDataManager.Instance.UpdateInviteRewardIdx(rewardIdx);
        }
        else
        {
            reply.ShowResultCode();
        }

        UIStateManager.SendEventMessage("Refresh");
    }
}
