/*
 * Talks to the game server about friends and keeps FriendDataManager in step with the replies.
 * Nearly every request follows one path: build the message, await the reply, show a text and stop
 * on refusal, otherwise apply the records and send an interface event. The list requests convert
 * packets into friend objects with the own character id. The requests aimed at one player share
 * TargetOf for the message and ShowFriendRefusal for the refusal, each with its own table of
 * texts. Changes to the received requests end with a refresh of the red dot.
 */
using AldNet;

namespace Aldmere;

// The player's friendships on the game server: the lists, suggestions, the search by friend code, requests, removing a
// friend and gifts. Each reply is applied to the friend state and announced to the friends screens.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The same key can name the target in a request and the record or list in its reply, since
    /// each message has its own set of keys.
    /// </summary>
    private const string FriendTargetKey = "1";
    private const string FriendListKey = "1";
    private const string FriendGiftCountKey = "2";

    /// <summary>The suggestions may be asked for again after this part more than the cool-down.</summary>
    private const float SuggestionReloadFactor = 1.1f;

    private const int RequestAlreadyDoneText = 100012044;
    private const int FriendNotThereText = 100012042;
    private const int MyDailyRequestsText = 100012076;
    private const int TheirDailyRequestsText = 100012077;
    private const int MyFriendsFullText = 100012074;
    private const int TheirFriendsFullText = 100012048;
    private const int TooManyRequestsText = 100012075;
    private const int FriendStoreFailedText = 100012079;
    private const int DeleteRefusedText = 100012054;
    private const int NoGiftsLeftText = 100012057;
    private const int GiftsSentText = 100012060;

    /// <summary>
    /// Each kind of request has its own table because one code can need different words:
    /// OVER_MAX_COUNT means too many requests here, a refused removal in DeleteRefusals and no
    /// gifts left in GiftRefusals.
    /// </summary>
    private static readonly Dictionary<ResultCode, int> RequestRefusals = new()
    {
        [ResultCode.ALREADY_DONE] = RequestAlreadyDoneText,
        [ResultCode.NOT_EXISTS] = FriendNotThereText,
        [ResultCode.MY_DAILY_FRIEND_OVER_MAX_COUNT] = MyDailyRequestsText,
        [ResultCode.YOUR_DAILY_FRIEND_OVER_MAX_COUNT] = TheirDailyRequestsText,
        [ResultCode.MY_FRIEND_OVER_MAX_COUNT] = MyFriendsFullText,
        [ResultCode.YOUR_FRIEND_OVER_MAX_COUNT] = TheirFriendsFullText,
        [ResultCode.OVER_MAX_COUNT] = TooManyRequestsText,
        [ResultCode.SQL_ERROR] = FriendStoreFailedText,
    };

    private static readonly Dictionary<ResultCode, int> AcceptRefusals = new()
    {
        [ResultCode.NOT_EXISTS] = FriendNotThereText,
        [ResultCode.MY_DAILY_FRIEND_OVER_MAX_COUNT] = MyDailyRequestsText,
        [ResultCode.YOUR_DAILY_FRIEND_OVER_MAX_COUNT] = TheirDailyRequestsText,
        [ResultCode.MY_FRIEND_OVER_MAX_COUNT] = MyFriendsFullText,
        [ResultCode.YOUR_FRIEND_OVER_MAX_COUNT] = TheirFriendsFullText,
        [ResultCode.SQL_ERROR] = FriendStoreFailedText,
    };

    /// <summary>
    /// Shared by denying a received request and cancelling a sent one.
    /// </summary>
    private static readonly Dictionary<ResultCode, int> AnswerRefusals = new()
    {
        [ResultCode.NOT_EXISTS] = FriendNotThereText,
        [ResultCode.SQL_ERROR] = FriendStoreFailedText,
    };

    private static readonly Dictionary<ResultCode, int> DeleteRefusals = new()
    {
        [ResultCode.NOT_EXISTS] = FriendNotThereText,
        [ResultCode.OVER_MAX_COUNT] = DeleteRefusedText,
    };

    private static readonly Dictionary<ResultCode, int> GiftRefusals = new()
    {
        [ResultCode.NOT_EXISTS] = FriendNotThereText,
        [ResultCode.OVER_MAX_COUNT] = NoGiftsLeftText,
    };

    /// <summary>
    /// Events that follow "OpenFriend" to bring up one part of the friends screen; a type not
    /// listed here opens the screen with no second event.
    /// </summary>
    private static readonly Dictionary<FriendType, string> FriendShortcuts = new()
    {
        [FriendType.Accept] = "OnAcceptClick",
        [FriendType.Request] = "OnRequestClick",
        [FriendType.Recommend] = "OnRecommendClick",
        [FriendType.Search] = "OnSearchClick",
        [FriendType.Block] = "OnBlockClick",
    };

    private static FriendDataManager Friends => FriendDataManager.Instance;

    /// <summary>The own character id, which the friend records name beside the other player's.</summary>
    private static int OwnCid => VData.Instance.UserData.CID;

    /// <summary>
    /// Fetches the friends for the place that asked. BATTLE stores the list and may open a screen,
    /// RAID only passes it to the raid invitation, and for another place the reply is read and
    /// dropped.
    /// </summary>
    public async Task RequestFriendList(eFRIEND_LIST_CALLING_PLACE Place, bool isInvite, FriendType shortcutType)
    {
        var request = Protocol.NewInstance();
        request.PutBool("1", isInvite);
        var reply = await Protocol.FRIEND_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A missing array becomes an empty list, so a player without friends still gets the screen
        // opened.
        var friends = (reply.GetPacketArray<FriendInfoPacket>(FriendListKey) ?? [])
            .Select(packet => new CUserFriend(packet, OwnCid))
            .ToList();
        var gifts = reply.GetInt(FriendGiftCountKey);
        switch (Place)
        {
            case eFRIEND_LIST_CALLING_PLACE.BATTLE:
                ApplyFriendList(friends, gifts, isInvite, shortcutType);
                break;
            case eFRIEND_LIST_CALLING_PLACE.RAID:
                // The raid invitation gets the list directly; the stored friend list and gift
                // count stay as they were.
                UIStateManager.SendEventMessage("OpenRaidFriendInvite", friends);
                break;
        }
    }

    /// <summary>
    /// Stores the list and the day's gift count, then opens at most one screen: the invitation if
    /// isInvite is set, otherwise the friends screen with an optional shortcut.
    /// </summary>
    private static void ApplyFriendList(List<CUserFriend> friends, int gifts, bool isInvite, FriendType shortcutType)
    {
        // The old entries go before the new ones are set, so nobody who is no longer a friend
        // lingers.
        Friends.FriendList.Clear();
        Friends.FriendGiftDailyCount = gifts;
        Friends.OnInitFriendList(friends);
        // The state above is updated wherever the player is, but the screens open only while the
        // town exists.
        if (!TownSubManager.IsValid())
            return;

        if (isInvite)
        {
            UIStateManager.SendEventMessage("OpenPvPFriendInvite", friends, gifts);
            return;
        }

        UIStateManager.SendEventMessage("OpenFriend");
        // The shortcut is sent after the screen has been told to open, and an empty friend list
        // never triggers one, whatever type was asked for.
        if (friends.Count > 0 && FriendShortcuts.TryGetValue(shortcutType, out var shortcut))
            UIStateManager.SendEventMessage(shortcut);
    }

    public async Task RequestFriendSuggestingList(eFRIEND_LIST_CALLING_PLACE place)
    {
        var reply = await Protocol.FRIEND_SUGGESTING_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var suggestions = (reply.GetPacketArray<RandomFriendInfoPacket>(FriendListKey) ?? [])
            .Select(packet => new CUserFriendRequest(packet, OwnCid))
            .ToList();
        // Adds a tenth to the configured cool-down, in seconds: a setting of 60 gives 66, so the
        // next load is set 66 seconds from the present server time.
        var coolDown = BasisType.FriendSuggestCooltime.GetFloat() * SuggestionReloadFactor;
        Friends.OnInitRecomendFriendList(suggestions, ServerTime.UtcNow.AddSeconds(coolDown));
        UIStateManager.SendEventMessage("ResFriendRequestSuggestList");
    }

    public async Task RequestFriendSeacrh(string HexCode)
    {
        var request = Protocol.NewInstance();
        // The server searches by number, so the friend code is converted to a character id before
        // it is sent.
        request.PutInt(FriendTargetKey, MathUtils.HexCodeToCid(HexCode));
        var reply = await Protocol.FRIEND_SEARCH.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A success without a record is silent: no event and no alert tells the screen that nobody
        // was found.
        if (!reply.ContainsKey(FriendListKey))
            return;

        // The match travels only with the event; it is not added to a stored list.
        var found = new CUserFriendRequest(reply.GetPacket<FriendRequestInfoPacket>(FriendListKey), OwnCid);
        UIStateManager.SendEventMessage("ResFriendRequestSearch", found);
    }

    public static async Task RequestFriendRequestSend(int targetCid)
    {
        var reply = await Protocol.FRIEND_REQUEST_SEND.SendAsync(TargetOf(targetCid));
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, RequestRefusals);
            return;
        }

        // Without a record there is nothing to add to the sent list, so the success event is left
        // out too.
        if (!reply.ContainsKey(FriendListKey))
            return;

        CFriendInfo sent = new CUserFriendRequest(reply.GetPacket<FriendRequestInfoPacket>(FriendListKey), OwnCid);
        Friends.OnAddSendFriendRequest(sent);
        UIStateManager.SendEventMessage("ResFriendRequest");
    }

    /// <summary>The received requests; sent silently when a push needs them first, so no overlay shows.</summary>
    public async Task RequestFriendRequestReceiveList(bool isFriend)
    {
        // The descriptor is held in a variable because its indicator flag is changed for this one
        // send and must be put back on the same object.
        var descriptor = Protocol.FRIEND_REQUEST_RECEIVE_LIST;
        var wasIndicated = descriptor.isIndicator;
        if (isFriend)
            descriptor.isIndicator = false;

        Response reply;
        // The finally block restores the flag even when the send throws; otherwise later requests
        // for this list would stay without the overlay.
        try
        {
            reply = await descriptor.SendAsync();
        }
        finally
        {
            if (isFriend)
                descriptor.isIndicator = wasIndicated;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A null array returns before the flag below is set, so the next push asks again. An empty
        // array counts as a received list.
        if (reply.GetPacketArray<FriendRequestInfoPacket>(FriendListKey) is not { } received)
            return;

        // Pushes about requests check this flag and skip their own fetch once it is set.
        Friends.HasReceivedFriendRequestReceiveList = true;
        Friends.OnInitFriendRequestRecvList([.. received.Select(packet => new CUserFriendRequest(packet, OwnCid))]);
        UIStateManager.SendEventMessage("ResFriendRequestReceiveList");
        // Comes last, when the received list already holds the new entries.
        UpdateFriendRequestDot();
    }

    public async Task RequestFriendRequestSendList()
    {
        var reply = await Protocol.FRIEND_REQUEST_SEND_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A null array keeps the present sent list; an empty one initialises it with no entries.
        if (reply.GetPacketArray<FriendRequestInfoPacket>(FriendListKey) is not { } sent)
            return;

        Friends.OnInitFriendRequestSendList([.. sent.Select(packet => new CUserFriendRequest(packet, OwnCid))]);
        UIStateManager.SendEventMessage("ResFriendRequestSendList");
    }

    public static async Task RequestFriendRequestAccept(int targetCid)
    {
        var reply = await Protocol.FRIEND_REQUEST_ACCEPT.SendAsync(TargetOf(targetCid));
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, AcceptRefusals);
            return;
        }

        // The event goes out before the lists change. After it the player is added as a friend by
        // id, the request leaves the received list, and the dot is refreshed last.
        UIStateManager.SendEventMessage("ResFriendAccept");
        Friends.OnAddFriend(targetCid);
        Friends.OnRemoveRecvFriendRequest(targetCid);
        UpdateFriendRequestDot();
    }

    public static async Task RequestFriendRequestDeny(int targetCid)
    {
        var reply = await Protocol.FRIEND_REQUEST_DENY.SendAsync(TargetOf(targetCid));
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, AnswerRefusals);
            return;
        }

        // Only the event and the dot follow a denial; this method does not edit the received list
        // itself.
        UIStateManager.SendEventMessage("ResFriendReject");
        UpdateFriendRequestDot();
    }

    public static async Task RequestFriendRequestCancel(int targetCid)
    {
        var reply = await Protocol.FRIEND_REQUEST_CANCEL.SendAsync(TargetOf(targetCid));
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, AnswerRefusals);
            return;
        }

        // The event carries no id, and the sent list is not edited here.
        UIStateManager.SendEventMessage("ResFriendRequestRelease");
    }

    public static async Task RequestFriendDelete(int targetCid)
    {
        var reply = await Protocol.FRIEND_DELETE.SendAsync(TargetOf(targetCid));
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, DeleteRefusals);
            return;
        }

        // As with a cancelled request, success is only announced; the stored friends are not
        // changed in this method.
        UIStateManager.SendEventMessage("ResFriendDelete");
    }

    /// <summary>
    /// Sends gifts to several friends with one request, so there is one refusal text or one success
    /// alert for the whole list.
    /// </summary>
    public static async Task RequestFriendGift(List<long> targetCids)
    {
        var request = Protocol.NewInstance();
        // The message takes an int array, while callers hold ids as long. Unchecked narrowing
        // keeps the low 32 bits and throws no overflow exception; ids within the int range pass
        // unchanged.
        int[] targets = [.. targetCids.Select(cid => unchecked((int)cid))];
        request.Put("1", targets);
        var reply = await Protocol.FRIEND_GIFT.SendAsync(request);
        if (!reply.isSuccess)
        {
            ShowFriendRefusal(reply, GiftRefusals);
            return;
        }

        // The reply names who was gifted and, separately, a count. The alert uses the count, and
        // the event carries both; a missing array becomes an empty one.
        var gifted = reply.GetIntArray("1") ?? [];
        var count = reply.GetInt("2");
        ShowFriendAlert(GiftsSentText.ToCountText(count));
        UIStateManager.SendEventMessage("ResFriendGift", gifted, count);
    }

    /// <summary>
    /// Builds a fresh message with the character id as its only entry, the form that requests aimed
    /// at a single player share, blocks and lookups included.
    /// </summary>
    private static ISFSObject TargetOf(int cid)
    {
        var request = Protocol.NewInstance();
        request.PutInt(FriendTargetKey, cid);
        return request;
    }

    /// <summary>A refusal with a text of its own shows that text; any other shows the result code's.</summary>
    private static void ShowFriendRefusal(Response reply, Dictionary<ResultCode, int> texts)
    {
        // The caller's table decides first, so the same code may show different texts for
        // different requests.
        if (texts.TryGetValue(reply.resultCode, out var text))
            ShowFriendAlert(text.ToText());
        else
            reply.ShowResultCode();
    }

    private static void ShowFriendAlert(string text) =>
        UIManager.Instance.AlertPopupState(text, AlertPopupScript.BUTTONTYPE.OK);

    /// <summary>The friends' red dot follows whether any request waits for an answer.</summary>
    private static void UpdateFriendRequestDot() =>
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.FRIEND_REQUEST_RECEIVED, false);
}
