namespace Aldmere;

// The invitation programme: the inviter the player registered, the players invited and the rewards for them.
public sealed partial class FriendDataManager
{
    private readonly List<int> inviteRewardKey = [];
    private readonly List<RewardData> inviteRewardData = [];

    public string? inviterCode { get; set; }

    /// <summary>How many invite rewards were received: the position of the first not received yet.</summary>
    public int receivedIdxInviteReward { get; set; }

    public int InviteCount { get; set; }

    /// <summary>How many invited players reached the invitation goal.</summary>
    public int ClearCount { get; set; }

    public bool CanReceiveReward => receivedIdxInviteReward < ClearCount;

    public void UpdateMyInviteState(int inviteRewardIndex, string? inviteCode)
    {
        receivedIdxInviteReward = inviteRewardIndex;
        inviterCode = inviteCode;
    }

    public void UpdateInviteList(int clearCount, int inviteCount)
    {
        ClearCount = clearCount;
        InviteCount = inviteCount;
    }

    public void UpdateMyInviter(string? inviteCode) => inviterCode = inviteCode;

    public void UpdateInviteRewardIdx(int index) => receivedIdxInviteReward = index;

    /// <summary>The invite rewards' keys, read from the constant on first use with the reward of each.</summary>
    public List<int> GetInviteRewardKeys()
    {
        if (inviteRewardKey.Count > 0)
            return inviteRewardKey;

        foreach (var (key, reward) in FriendInviteRewards.All())
        {
            inviteRewardKey.Add(key);
            inviteRewardData.Add(reward);
        }

        return inviteRewardKey;
    }

    public RewardData GetInviteRewardItem(int index) => inviteRewardData[index];
}
