using AldNet;
using AldNet.Scuffles;

namespace Aldmere;

/// <summary>The scuffle season's rewards, which of them were taken, and the one being claimed.</summary>
public sealed class RecvScufflesRewardData
{
    public const float RecvCooltime = 10.0f;

    private const int NoReward = -1;

    public List<RewardList>? RewardList { get; private set; }

    /// <summary>The reward whose claim is on its way, or -1.</summary>
    public int LastReqRewardIndex { get; private set; } = NoReward;

    public float RecvTime { get; private set; }

    public bool IsRecvData => RewardList is not null;

    public bool IsRecvTime => !IsRecvData || Time.RealtimeSinceStartup - RecvTime >= RecvCooltime;

    public void Init(List<RewardList> rewardList)
    {
        RewardList = rewardList;
        RecvTime = Time.RealtimeSinceStartup;
    }

    public RewardList? GetRecvRewardData(int rewardIndex) =>
        RewardList?.FirstOrDefault(reward => reward is not null && reward.index == rewardIndex);

    public void OnReqReceiveReward(int rewardIndex) => LastReqRewardIndex = rewardIndex;

    /// <summary>Marks the claimed reward as taken when the claim worked, and tells the screens either way.</summary>
    public void OnReceivedReward(bool isSuccess, CRewardList recvRewardList)
    {
        if (isSuccess && RewardList is { Count: > 0 })
        {
            foreach (var reward in RewardList.Where(reward => reward?.index == LastReqRewardIndex))
                reward.received = true;
        }

        UIStateManager.SendEventMessage("OnReceiveScufflesReward", isSuccess, LastReqRewardIndex, recvRewardList);
        LastReqRewardIndex = NoReward;
        UIStateManager.SendEventMessage("RefreshRewardIcon");
    }
}
