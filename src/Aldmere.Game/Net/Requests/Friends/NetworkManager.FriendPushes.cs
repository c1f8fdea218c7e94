using AldNet;

namespace Aldmere;

// What the game server tells a player in town of friend events that other players cause.
public sealed partial class NetworkManager
{
    private const string PushedCidKey = "1";
    private const string RequesterKey = "2";
    private const string RequesterNameKey = "3";
    private const string GiftSentAtKey = "2";
    private const int MailLifeDetail = 12;
    private const int RequestReceivedText = 100012055;
    private const int NotificationTopRight = 5;
    private const int NotificationFontSize = 20;

    public async Task ReceiveFriendRequest(Response response)
    {
        await FetchReceivedRequestsFirst();
        var requester = new CUserFriendRequest
        {
            m_friendHeroIndex = response.GetInt(RequesterKey),
            m_name = response.GetUtfString(RequesterNameKey) ?? "",
        };
        Friends.OnAddRecvFriendRequest(requester);
        UIStateManager.SendEventMessage("NOTI_FriendRequestReceive");
        var text = string.Format(RequestReceivedText.ToText(), requester.m_name);
        UIManager.Instance.NotificationPopup(text, NotificationTopRight, NotificationFontSize, 1f, 0.5f, 0.5f);
        UpdateFriendRequestDot();
    }

    /// <summary>
    /// The player's request was accepted: the entry of the sent list becomes a friend, so that an open friends screen
    /// shows the friendship at once, and it leaves every request list.
    /// </summary>
    public async Task ReceiveFriendRequestAccept(Response response)
    {
        await FetchReceivedRequestsFirst();
        var cid = response.GetInt(PushedCidKey);
        if (Friends.FriendReqSendList.GetFriendInfo(cid) is { } sent)
            Friends.OnAddFriend(sent);

        Friends.OnAddFriend(cid);
        Friends.OnRemoveRecvFriendRequest(cid);
        UIStateManager.SendEventMessage("NOTI_FriendRequestAccept");
    }

    public async Task ReceiveFriendRequestDeny(Response response)
    {
        await FetchReceivedRequestsFirst();
        Friends.FriendReqSendList.Remove(response.GetInt(PushedCidKey));
        UIStateManager.SendEventMessage("NOTI_FriendRequestDeny");
    }

    public async Task ReceiveFriendRequestCancel(Response response)
    {
        await FetchReceivedRequestsFirst();
        Friends.OnRemoveRecvFriendRequest(response.GetInt(PushedCidKey));
        UIStateManager.SendEventMessage("NOTI_FriendRequestDelete");
        UpdateFriendRequestDot();
    }

    public void ReceiveFriendDelete(Response response)
    {
        Friends.OnRemoveFriend(response.GetInt(PushedCidKey));
        UIStateManager.SendEventMessage("NOTI_FriendDelete");
    }

    /// <summary>A friend's gift came by mail; the friend mail's expiry is reckoned from when it was sent.</summary>
    public void ReceiveFriendGift(Response response)
    {
        var remaining = BasisType.MailLifeTime.GetInt(MailLifeDetail) * (long)TimeSpan.FromDays(1).TotalMilliseconds;
        if (response.ContainsKey(GiftSentAtKey))
            remaining = ServerTime.GetRemainingMillSec(remaining + response.GetLong(GiftSentAtKey));

        MailDataManager.SetFriendMailExpiration(remaining);
    }

    /// <summary>Until a received-request list has come this run, a push first asks for it, without the overlay.</summary>
    private async Task FetchReceivedRequestsFirst()
    {
        if (!Friends.HasReceivedFriendRequestReceiveList)
            await RequestFriendRequestReceiveList(true);
    }
}
