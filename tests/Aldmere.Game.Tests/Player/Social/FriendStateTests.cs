/*
 * Checks how the friend manager moves a character between its suggestion, sent, received, block
 * and friend lists. The tests feed it the records a server would send and then read the lists
 * back; one goes through the network manager's handler instead of calling the friend manager
 * directly. The manager is a shared singleton, so it is cleared before each test.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The friend lists: each character once, and a character moving between requests, friends and suggestions.</summary>
public sealed class FriendStateTests : PlayerStateTest
{
    private static FriendDataManager Friends => FriendDataManager.Instance;

    public FriendStateTests() => Friends.Clear();

    [Fact]
    public void ASentRequestLeavesTheSuggestionsAndComesBackWhenWithdrawn()
    {
        // Index 7 comes twice but is kept once, so three suggestions give two entries.
        Friends.OnInitRecomendFriendList([Suggested(7), Suggested(8), Suggested(7)], ServerTime.UtcNow);
        Assert.Equal(2, Friends.FriendRecommendPickList.FriendList.Count);

        // A suggestion stands in both the whole list and the pick list. Sending a request must
        // take it out of both, and withdrawing must put it back into both.
        Friends.OnAddSendFriendRequest(Friends.FriendRecomendWholeList.GetFriendInfo(7));
        Assert.False(Friends.FriendRecomendWholeList.Contain(7) || Friends.FriendRecommendPickList.Contain(7));

        Friends.OnRemoveSendFriendRequest(7);
        Assert.True(Friends.FriendRecomendWholeList.Contain(7) && Friends.FriendRecommendPickList.Contain(7));
        Assert.Empty(Friends.FriendReqSendList.FriendList);
    }

    [Fact]
    public void AnAcceptedRequestShowsItsFriendAtOnce_AndLeavesTheSentList()
    {
        Friends.HasReceivedFriendRequestReceiveList = true;
        Friends.OnAddSendFriendRequest(new CUserFriendRequest { m_friendHeroIndex = 9, m_name = "Orrik" });

        // The response carries only the index 9. The name "Orrik" can come only from the request
        // recorded above, so that entry has to be read before it leaves the sent list.
        var applied = NetworkManager.Instance.ReceiveFriendRequestAccept(new Response(new WireObject { ["1"] = 9 }));

        // The handler has finished by the time it returns, so the lists can be checked without
        // awaiting.
        Assert.True(applied.IsCompletedSuccessfully);
        Assert.Equal("Orrik", Friends.FriendList.GetFriendInfo(9)?.FriendName);
        Assert.Empty(Friends.FriendReqSendList.FriendList);
        Assert.Contains("NOTI_FriendRequestAccept", Heard);
    }

    [Fact]
    public void ANewFriendLeavesBothRequestListsAndTheBlockList()
    {
        Friends.OnAddRecvFriendRequest(new CUserFriendRequest { m_friendHeroIndex = 5 });
        Friends.OnAddBlockFriend(new CUserOtherHeroBlock { m_blockHeroIndex = 5 });
        var friend = new CFriendInfo { Cid = 5, FriendName = "Wenna" };

        Friends.OnAddFriend(friend);
        // Adding the same character again must not make a second entry.
        Friends.OnAddFriend(friend);

        Assert.Single(Friends.FriendList.FriendList);
        Assert.Empty(Friends.FriendReqRecvList.FriendList);
        Assert.Empty(Friends.FriendBlockList.FriendList);
    }

    [Fact]
    public void OnlineFriendsComeFirstThenTheMostRecentlyGone()
    {
        List<CFriendInfo> friends =
        [
            new() { Cid = 1, CheckSec = 900 },
            new() { Cid = 2, isFriendLogin = true },
            new() { Cid = 3, CheckSec = 60 },
        ];

        // Cid 2 is online and leads. The others follow by rising CheckSec, 60 before 900, which
        // gives 2, 3, 1.
        friends.Sort(FriendUtil.Comparer);

        Assert.Equal([2, 3, 1], friends.Select(friend => friend.Cid));
    }

    private static CUserFriendRequest Suggested(long cid) => new() { m_friendHeroIndex = cid, m_name = $"hero {cid}" };
}
