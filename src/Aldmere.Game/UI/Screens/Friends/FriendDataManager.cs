using AldNet;

namespace Aldmere;

/// <summary>
/// The player's social circle as the server told it: friends, requests received and sent, blocked characters, the
/// pool of suggested players and those on show, today's gifts and the invitation programme.
/// </summary>
public sealed partial class FriendDataManager : MonoSingletonWithCreateDontDestroy<FriendDataManager>
{
    /// <summary>How many suggestions one pick shows.</summary>
    public const int COUNT_RECOMMEND_FRIENDS = 30;

    /// <summary>The character whose unblock request is on its way.</summary>
    public long BlockPacketHeroIndex { get; set; }

    public CFriend FriendList { get; } = new();

    public CFriend FriendReqRecvList { get; } = new();

    /// <summary>Whether the received requests were loaded since the join; the request pushes load them first.</summary>
    public bool HasReceivedFriendRequestReceiveList { get; set; }

    public CFriend FriendReqSendList { get; } = new();

    public CFriend FriendBlockList { get; } = new();

    public CFriend FriendRecomendWholeList { get; } = new();

    public CFriend FriendRecommendPickList { get; } = new();

    /// <summary>When the server may be asked for new suggestions.</summary>
    public DateTime FriendRecommendReloadTime { get; set; }

    public int FriendGiftDailyCount { get; set; }

    protected override void Awake()
    {
        base.Awake();
        FriendRecommendReloadTime = ServerTime.UtcNow;
    }

    /// <summary>Forgets the lists of the hero that joined before; the invitation programme stays.</summary>
    public void Clear()
    {
        BlockPacketHeroIndex = 0;
        FriendList.Clear();
        FriendReqRecvList.Clear();
        FriendReqSendList.Clear();
        FriendBlockList.Clear();
        FriendRecomendWholeList.Clear();
        FriendRecommendPickList.Clear();
        FriendRecommendReloadTime = ServerTime.UtcNow;
        FriendGiftDailyCount = 0;
        inviteRewardKey.Clear();
        inviteRewardData.Clear();
    }

    public void OnInitFriendList(List<CUserFriend> friends) =>
        FriendList.FriendList.AddRange(friends.Select(each => (CFriendInfo)each));

    public void OnInitFriendRequestRecvList(List<CUserFriendRequest> requests)
    {
        FriendReqRecvList.Clear();
        FriendReqRecvList.FriendList.AddRange(requests.Select(each => (CFriendInfo)each));
    }

    public void OnInitFriendRequestSendList(List<CUserFriendRequest> requests)
    {
        FriendReqSendList.Clear();
        foreach (var request in requests)
            FriendReqSendList.Add(request);
    }

    public void OnInitRecomendFriendList(List<CUserFriendRequest>? suggestions, DateTime reloadTime)
    {
        foreach (var suggestion in suggestions ?? [])
            FriendRecomendWholeList.Add(suggestion);

        FriendRecommendReloadTime = reloadTime;
        PickFriendRecommendList();
    }

    public void OnInitBlockList(List<CUserOtherHeroBlock> blocked)
    {
        FriendBlockList.Clear();
        foreach (var each in blocked)
            FriendBlockList.Add(each);
    }

    /// <summary>A request was accepted, by either side: the character leaves the requests and the block list.</summary>
    public void OnAddFriend(int cid)
    {
        if (cid <= 0)
            return;

        FriendReqRecvList.Remove(cid);
        FriendReqSendList.Remove(cid);
        FriendBlockList.Remove(cid);
    }

    /// <summary>The player accepted a request: the friend joins the list and leaves the requests and blocks.</summary>
    public void OnAddFriend(CFriendInfo? friend)
    {
        if (friend is null)
            return;

        FriendReqRecvList.Remove(friend.Cid);
        FriendReqSendList.Remove(friend.Cid);
        FriendList.Add(friend);
        FriendBlockList.Remove(friend.Cid);
    }

    public CFriendInfo? OnRemoveFriend(long cid) => FriendList.Remove(cid);

    /// <summary>A request went out: its character is no longer suggested.</summary>
    public void OnAddSendFriendRequest(CFriendInfo? request)
    {
        if (request is null || !FriendReqSendList.TryAdd(request))
            return;

        FriendRecomendWholeList.Remove(request.Cid);
        FriendRecommendPickList.Remove(request.Cid);
    }

    /// <summary>A sent request was withdrawn: its character is suggested again.</summary>
    public void OnRemoveSendFriendRequest(long cid)
    {
        var withdrawn = FriendReqSendList.Remove(cid);
        FriendRecomendWholeList.Add(withdrawn);
        FriendRecommendPickList.Add(withdrawn);
    }

    public void OnAddRecvFriendRequest(CUserFriendRequest request) => FriendReqRecvList.Add(request);

    public void OnRemoveRecvFriendRequest(long cid) => FriendReqRecvList.Remove(cid);

    public void OnAddBlockFriend(CUserOtherHeroBlock blocked) => FriendBlockList.Add(blocked);

    public void OnRemoveBlockFriend(long cid) => FriendBlockList.Remove(cid);

    /// <summary>Draws up to a pick of distinct suggestions from the pool, in the order drawn.</summary>
    public void PickFriendRecommendList()
    {
        var pool = FriendRecomendWholeList.FriendList;
        var drawn = MathUtils.GetRandomSet(0, pool.Count - 1, COUNT_RECOMMEND_FRIENDS);
        foreach (var position in drawn ?? [])
            FriendRecommendPickList.Add(pool[position]);
    }

    public bool IsRecommendFriendReloadTime() => ServerTime.UtcNow > FriendRecommendReloadTime;

    /// <summary>Connecting to a battle server leaves only the blocks and suggestions.</summary>
    public void OnBattleServerConnected()
    {
        FriendList.Clear();
        FriendReqRecvList.Clear();
        FriendReqSendList.Clear();
    }
}
