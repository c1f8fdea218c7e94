/*
 * Runs the friends screen as an event hub: OnEvent sorts each message by the shape of its name and
 * hands it to the handler for tabs, actions, replies or pushes. An action on a row stores the
 * row's entry in FriendHeroInfoMemory and sends a request; the matching reply later reads that
 * entry, updates the lists in FriendDataManager and draws again. Tabs draw at once from lists
 * already held, or ask the server and draw when the reply arrives. OnEnter has to build the panel
 * first, since without it OnEvent passes nothing on to the handlers.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The friends screen over the town: its six tabs, the players' actions on a row, and the replies and pushes that
/// change what a tab shows. The names of the events say what they are: tabs end in "Click", replies begin with "Res",
/// pushes with "NOTI" and actions with "Req".
/// </summary>
public sealed class FriendState : UISubState_Base
{
    public const string Template = "/Town/Friend/FriendPanel";
    private const int TitleText = 100012000;
    private const int CodeLength = 8;
    private const int ChannelText = 100012030;
    private const int NoGiftsLeftText = 100012057;
    private const int NoLongerFriendText = 100012056;
    private const int BadCodeText = 100008818;
    private const int OwnCodeText = 140000089;
    private const int GiftQuestionText = 100012033;

    private GameObject? viewRoot;
    private string titleStr = "";

    public FriendManager? FriendMng { get; private set; }

    /// <summary>
    /// The list that DropRemembered takes entries from and Gifted draws. SetParams, GiftAll and
    /// most list replies set it, but the Friend tab click and the recommended list draw without
    /// setting it, so it can differ from the list on screen.
    /// </summary>
    public CFriend? FriendData { get; private set; }

    /// <summary>
    /// Carries the entry from an action to its reply, because the reply handlers take the player
    /// from here and not from the message. There is one slot, so a newer action replaces the entry;
    /// DropRemembered empties it.
    /// </summary>
    public CFriendInfo? FriendHeroInfoMemory { get; private set; }

    private static FriendDataManager Friends => FriendDataManager.Instance;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        FriendData = Friends.FriendList;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Covers entry without SetParams; a list that is already set is kept.
        FriendData ??= Friends.FriendList;
        // Entering again without an exit in between reuses the panel instead of making a second
        // one.
        if (viewRoot == null)
        {
            FriendMng = CreateUI<FriendManager>(Template, UIManager.Instance.PanelVell1);
            viewRoot = FriendMng?.GameObject;
        }

        FriendMng?.OnEnter(FriendData, FriendType.Friend, true);
        titleStr = TitleText.ToText();
        SetTitle(titleStr);
        SetTopMenu();
    }

    public override void OnExit()
    {
        base.OnExit();
        if (viewRoot != null)
            GameObject.Destroy(viewRoot);

        // Clearing both references lets the next OnEnter build a new panel, and makes OnEvent
        // ignore messages that come while the screen is closed.
        viewRoot = null;
        FriendMng = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        viewRoot?.SetActive(true);
        // The title is empty until the first OnEnter, so an earlier activation leaves the title
        // alone.
        if (!string.IsNullOrEmpty(titleStr))
            SetTitle(titleStr);

        SetTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        viewRoot?.SetActive(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Between exit and the next entry there is no panel to draw on, so the message goes no
        // further than the base class.
        if (FriendMng is not { } view)
            return;

        var name = msg.Msg;
        // The first match wins, and the comparison is by exact case. A name that fits none of
        // these shapes is dropped silently.
        if (name.EndsWith("Click", StringComparison.Ordinal))
            OnTab(name, view);
        else if (name.StartsWith("Res", StringComparison.Ordinal))
            OnReply(msg, view);
        else if (name.StartsWith("NOTI", StringComparison.Ordinal))
            OnPush(name, view);
        else if (name.StartsWith("Req", StringComparison.Ordinal))
            OnAction(msg, view);
        else if (name == "SetRedDotFRIEND_REQUEST_RECEIVED")
            view.RenewalNewIcon();
    }

    /// <summary>
    /// The guards make a click on the tab already shown do nothing, so it neither repeats a request
    /// nor draws again. Friend and Search draw at once, while Accept, Request and Block only send a
    /// request here and are drawn in OnReply. The invite popup opens from whichever tab is shown.
    /// </summary>
    private void OnTab(string name, FriendManager view)
    {
        var network = NetworkManager.Instance;
        switch (name)
        {
            case "OnFriendClick" when view.TabType != FriendType.Friend:
                view.OnEnter(Friends.FriendList, FriendType.Friend, true);
                break;
            case "OnAcceptClick" when view.TabType != FriendType.Accept:
                network.RequestFriendRequestReceiveList(false).WrapNetworkErrors();
                break;
            case "OnRequestClick" when view.TabType != FriendType.Request:
                network.RequestFriendRequestSendList().WrapNetworkErrors();
                break;
            case "OnRecommendClick" when view.TabType != FriendType.Recommend:
                Suggest(view, pickAnew: false);
                break;
            case "OnRecommendClickFromMission" when view.TabType != FriendType.Recommend:
                Suggest(view, pickAnew: true);
                break;
            case "OnSearchClick" when view.TabType != FriendType.Search:
                view.OnEnter(null, FriendType.Search, true);
                break;
            case "OnBlockClick" when view.TabType != FriendType.Block:
                network.RequestCharacterBlockList().WrapNetworkErrors();
                break;
            case "OnInviteClick":
                SetSinglePopup(typeof(FriendInviteState));
                break;
        }
    }

    private void OnAction(EventMessage msg, FriendManager view)
    {
        // Stays null when the parameters are missing, empty or start with something other than a
        // CFriendInfo; the cases that need an entry are then skipped.
        var entry = msg.Params is [CFriendInfo named, ..] ? named : null;
        // The requests take an int while Cid is a long, so the cast keeps the low 32 bits without
        // throwing: 4294967301 becomes 5. The 0 for a missing entry is never sent, as each case
        // that uses id requires an entry.
        var id = entry is null ? 0 : unchecked((int)entry.Cid);
        var network = NetworkManager.Instance;
        switch (msg.Msg)
        {
            case "ReqFriendInformation" when entry is not null:
                network.RequestOtherCharacterInfo(id).WrapNetworkErrors();
                break;
            // Gets the whole message, because the target may also be a FriendExploreInfo, for
            // which entry is null.
            case "ReqFriendWhisper":
                Whisper(msg);
                break;
            case "ReqFriendGift" when entry is not null:
                GiftOne(entry);
                break;
            case "ReqFriendChannel":
                UIManager.Instance.AlertPopupState(ChannelText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
                break;
            // Remember in a guard has a side effect: once the name matches, it stores the entry
            // before the request goes out, so the reply can find it. With no entry it clears the
            // memory and the case is skipped.
            case "ReqFriendDelete" when Remember(entry):
                NetworkManager.RequestFriendDelete(id).WrapNetworkErrors();
                break;
            case "ReqFriendAccept" when Remember(entry):
                NetworkManager.RequestFriendRequestAccept(id).WrapNetworkErrors();
                break;
            case "ReqFriendReject" when Remember(entry):
                NetworkManager.RequestFriendRequestDeny(id).WrapNetworkErrors();
                break;
            case "ReqFriendRequest" when Remember(entry):
                NetworkManager.RequestFriendRequestSend(id).WrapNetworkErrors();
                break;
            case "ReqFriendRequestRelease" when Remember(entry):
                NetworkManager.RequestFriendRequestCancel(id).WrapNetworkErrors();
                break;
            case "ReqFriendBlockClear" when Remember(entry):
                // Set before the request is sent, so the index is in place by the time a reply
                // comes. Remember has returned true here, so entry is not null.
                Friends.BlockPacketHeroIndex = entry!.Cid;
                NetworkManager.RequestCharacterBlockDelete(id).WrapNetworkErrors();
                break;
            case "ReqSearch":
                Search(view);
                break;
            case "ReqAllGift":
                GiftAll();
                break;
            case "ReqRecommendRefresh":
                Suggest(view, pickAnew: true);
                break;
        }
    }

    /// <summary>
    /// List replies pick the list and switch the view to its tab. Action replies follow a fixed
    /// order: update Friends, drop the remembered entry, then redraw the tabs affected.
    /// </summary>
    private void OnReply(EventMessage msg, FriendManager view)
    {
        switch (msg.Msg)
        {
            case "ResFriendRequestReceiveList":
                FriendData = Friends.FriendReqRecvList;
                view.OnEnter(FriendData, FriendType.Accept, true);
                break;
            case "ResFriendRequestSendList":
                FriendData = Friends.FriendReqSendList;
                view.OnEnter(FriendData, FriendType.Request, true);
                break;
            // A reply that carries no CUserFriendRequest matches no case and leaves the tab as it
            // was.
            case "ResFriendRequestSearch" when msg.Params is [CUserFriendRequest found, ..]:
                FriendData = found;
                view.OnEnter(FriendData, FriendType.Search, true);
                break;
            case "ResFriendRequestSuggestList":
                view.OnEnter(Friends.FriendRecommendPickList, FriendType.Recommend, true);
                break;
            case "ResOtherHeroBlockList":
                FriendData = Friends.FriendBlockList;
                view.OnEnter(FriendData, FriendType.Block, true);
                break;
            case "ResFriendGift" when msg.Params is [int[] gifted, int count, ..]:
                Gifted(view, gifted, count);
                break;
            case "ResFriendDelete":
                // Must come before DropRemembered, which clears the memory this line reads. The
                // accept, reject and release cases depend on the same order.
                Friends.OnRemoveFriend(FriendHeroInfoMemory?.Cid ?? 0);
                DropRemembered(view);
                Redraw(view, FriendType.Friend, Friends.FriendList);
                break;
            case "ResFriendAccept":
                Friends.OnAddFriend(FriendHeroInfoMemory);
                DropRemembered(view);
                Redraw(view, FriendType.Friend, Friends.FriendList);
                Redraw(view, FriendType.Accept, Friends.FriendReqRecvList);
                break;
            case "ResFriendReject":
                Friends.OnRemoveRecvFriendRequest(FriendHeroInfoMemory?.Cid ?? 0);
                DropRemembered(view);
                Redraw(view, FriendType.Accept, Friends.FriendReqRecvList);
                break;
            case "ResFriendRequest":
                // No Redraw below covers the Search tab; a search result loses its row through
                // this call, when FriendData still holds that result.
                DropRemembered(view);
                Redraw(view, FriendType.Recommend, Friends.FriendRecommendPickList);
                Redraw(view, FriendType.Request, Friends.FriendReqSendList);
                break;
            case "ResFriendRequestRelease":
                Friends.OnRemoveSendFriendRequest(FriendHeroInfoMemory?.Cid ?? 0);
                DropRemembered(view);
                Redraw(view, FriendType.Request, Friends.FriendReqSendList);
                break;
            case "ResFriendBlock":
                Redraw(view, FriendType.Block, Friends.FriendBlockList);
                break;
            case "ResFriendBlockClear":
                // Unlike the delete and reject cases, this one calls no removal on Friends; the
                // row goes through FriendData, which the block list reply set to the block list.
                DropRemembered(view);
                Redraw(view, FriendType.Block, Friends.FriendBlockList);
                break;
        }
    }

    /// <summary>
    /// A new request received makes the Accept tab fetch its list again, and does nothing on other
    /// tabs. The other cases change no list themselves: they draw what Friends holds at that
    /// moment, so it has to be up to date before the push gets here.
    /// </summary>
    private static void OnPush(string name, FriendManager view)
    {
        switch (name)
        {
            case "NOTI_FriendRequestReceive" when view.TabType == FriendType.Accept:
                NetworkManager.Instance.RequestFriendRequestReceiveList(false).WrapNetworkErrors();
                break;
            case "NOTI_FriendRequestDelete":
                Redraw(view, FriendType.Accept, Friends.FriendReqRecvList);
                break;
            case "NOTI_FriendRequestAccept":
                Redraw(view, FriendType.Friend, Friends.FriendList);
                Redraw(view, FriendType.Request, Friends.FriendReqSendList);
                break;
            case "NOTI_FriendRequestDeny":
                Redraw(view, FriendType.Request, Friends.FriendReqSendList);
                break;
            case "NOTI_FriendDelete":
                Redraw(view, FriendType.Friend, Friends.FriendList);
                break;
        }
    }

    /// <summary>Draws the tab again from the list, where the player had scrolled to, when it is the tab shown.</summary>
    private static void Redraw(FriendManager view, FriendType tab, CFriend list)
    {
        if (view.TabType == tab)
            view.OnEnter(list);
    }

    private bool Remember(CFriendInfo? entry)
    {
        FriendHeroInfoMemory = entry;
        return entry is not null;
    }

    /// <summary>The entry that the answered action named leaves the list shown, and is forgotten.</summary>
    private void DropRemembered(FriendManager view)
    {
        // Draws only if the entry was really in FriendData; a null list or an entry not found
        // skips the draw. The callers' Redraw calls then draw the shown tab from its own list.
        if (FriendHeroInfoMemory is { } entry && FriendData?.FriendList.Remove(entry) == true)
            view.OnEnter(FriendData);

        FriendHeroInfoMemory = null;
    }

    /// <summary>
    /// When a reload is due, pickAnew has no effect: the method sends the request and returns, and
    /// the reply does the drawing. Otherwise the tab is drawn at once, after a new pick if one was
    /// asked for.
    /// </summary>
    private static void Suggest(FriendManager view, bool pickAnew)
    {
        if (Friends.IsRecommendFriendReloadTime())
        {
            NetworkManager.Instance.RequestFriendSuggestingList(eFRIEND_LIST_CALLING_PLACE.BATTLE).WrapNetworkErrors();
            return;
        }

        if (pickAnew)
            Friends.PickFriendRecommendList();

        view.OnEnter(Friends.FriendRecommendPickList, FriendType.Recommend, true);
    }

    private static void Whisper(EventMessage msg)
    {
        ChatUserInfo? target = msg.Params switch
        {
            [CFriendInfo friend, ..] => new ChatUserInfo(friend.Cid, friend.FriendName),
            [FriendExploreInfo explored, ..] => new ChatUserInfo(explored.HeroIndex, explored.Name),
            _ => null,
        };
        // Parameters of any other type give no target, and no chat is opened.
        if (target is { } user)
            UIStateManager.SendEventMessage("OpenChattingPanel", ChatAppear.Wisper, user);
    }

    /// <summary>How many gifts the player may still send today; none left says so when asked to.</summary>
    public static int GetSendableGiftCount(bool isAlert)
    {
        // With a limit of 20 and 17 sent, 3 are left; with 20 or more sent the result is 0, never
        // negative, which lets GiftAll test for 0 and pass the number to Take.
        var left = BasisType.DailyFriendGiftSendMaxCount.GetInt() - Friends.FriendGiftDailyCount;
        if (left < 1 && isAlert)
            UIManager.Instance.AlertPopupState(NoGiftsLeftText.ToText(), AlertPopupScript.BUTTONTYPE.OK);

        return Math.Max(left, 0);
    }

    private void GiftOne(CFriendInfo entry)
    {
        if (GetSendableGiftCount(true) < 1)
            return;

        FriendHeroInfoMemory = entry;
        // Nothing is sent until the player confirms. The callback uses this entry's own Cid, so a
        // later change of FriendHeroInfoMemory can't redirect the gift.
        UIManager.Instance.AlertPopupState(
            string.Format(GiftQuestionText.ToText(), entry.FriendName),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => SendRememberedGift(entry.Cid)
        );
    }

    private static void SendRememberedGift(long cid)
    {
        // Checked again on confirmation, because the friendship may have ended while the question
        // was open.
        if (Friends.FriendList.Contain(cid))
            NetworkManager.RequestFriendGift([cid]).WrapNetworkErrors();
        else
            UIManager.Instance.AlertPopupState(NoLongerFriendText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
    }

    /// <summary>A gift to each friend not gifted within a day, in list order, as many as are left today.</summary>
    private void GiftAll()
    {
        var left = GetSendableGiftCount(true);
        if (left == 0)
            return;

        // Makes the draw of FriendData in Gifted show the friends.
        FriendData = Friends.FriendList;
        // A day here is a rolling 24 hours, not a calendar date: a gift sent at 18:00 makes the
        // friend due again at 18:00 the next day. With 3 left and 5 friends due, the first 3 in
        // the list are taken.
        var due = Friends
            .FriendList.FriendList.Where(friend => ServerTime.UtcNow - friend.GiftSendDate >= TimeSpan.FromDays(1))
            .Take(left)
            .Select(friend => friend.Cid)
            .ToList();
        if (due.Count > 0)
            NetworkManager.RequestFriendGift(due).WrapNetworkErrors();
    }

    private void Gifted(FriendManager view, int[] gifted, int count)
    {
        var marked = 0;
        foreach (var friend in Friends.FriendList.FriendList)
        {
            // Stops once as many friends are marked as the reply names, so the rest of the list
            // isn't walked. An empty array marks nobody.
            if (marked >= gifted.Length)
                break;

            // Cid is cut to an int just as OnAction cuts it for requests, so that it can be
            // compared with the int ids in the reply.
            if (!gifted.Contains(unchecked((int)friend.Cid)))
                continue;

            friend.GiftSendDate = ServerTime.UtcNow;
            marked++;
        }

        // Adds the reply's own count, not the number marked above; GetSendableGiftCount subtracts
        // this total from the daily limit.
        Friends.FriendGiftDailyCount += count;
        view.OnEnter(FriendData);
        // FriendData may still hold another tab's list, so the Friend tab is drawn once more from
        // the friends themselves.
        Redraw(view, FriendType.Friend, Friends.FriendList);
    }

    /// <summary>Checks a typed code before asking the server for the hero behind it.</summary>
    private static void Search(FriendManager view)
    {
        var code = view.GetSearchUserHexCode();
        if (code.Length == 0)
            return;

        // An empty box was passed over silently above; any other wrong length gets a message.
        // "12AB" has 4 characters and stops here, so the conversion below receives just codes of
        // eight.
        if (code.Length != CodeLength)
        {
            UIManager.Instance.AlertPopupState(BadCodeText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        // The code is turned into a Cid to look it up among the player's own heroes, which spares
        // a request for oneself.
        if (VData.Instance.UserData.ContainMyHero(MathUtils.HexCodeToCid(code)))
        {
            UIManager.Instance.AlertPopupState(OwnCodeText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        NetworkManager.Instance.RequestFriendSeacrh(code).WrapNetworkErrors();
    }

    private static void SetTopMenu()
    {
        // The town manager may not be there when the screen is entered or activated; the menu is
        // then left as it is.
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.FRIEND);
    }
}
