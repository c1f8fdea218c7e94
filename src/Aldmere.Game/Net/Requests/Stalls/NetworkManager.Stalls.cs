/*
 * Sends the owner's stall requests and, once the server agrees, brings the exhibition state,
 * timers, stall objects, red dots and the hero's pose in line with the answer. The usual path is
 * RequestPrepareStall, then one of the two check methods, which share CheckOpening and go straight
 * on to RequestOpenStall, then RequestStopStall and RequestCloseStall. RequestCancelPrepareStall
 * leaves that path before the opening. The isTicketStall flag picks between two parallel sets of
 * state, and ticket stalls are kept under the negated account id. A refused request shows a
 * message and leaves the local state as it was.
 */
namespace Aldmere;

// A street stall's life from the owner's side: a spot held, the opening checked and made, stopped, cancelled, closed.
public sealed partial class NetworkManager
{
    /// <summary>
    /// These keys are numbered per request, so equal values such as StallTicketKey and
    /// OwnerHeroesKey don't clash.
    /// </summary>
    private const string StallXKey = "1";
    private const string StallZKey = "2";
    private const string PrepareTicketKey = "3";
    private const string FreeRoomKey = "i";
    private const string StallTicketKey = "1";
    private const string OpenTicketFlagKey = "1";
    private const string OpenLicenceKey = "2";
    private const string OpenNameKey = "3";
    private const string OpenLookKey = "4";
    private const string OpenItemsKey = "6";
    private const string OpenItemIdKey = "1";
    private const string OwnerHeroesKey = "1";
    private const int OtherRoomText = 100101074;
    private const int MerchantWaitText = 100006022;

    /// <summary>Holds a spot for a stall where the hero stands.</summary>
    public async Task RequestPrepareStall(bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        // With no live avatar the spot is asked for at the origin; the server's answer decides
        // what comes of it.
        var position = GameUnitManager.LiveAvatar?.Transform.Position ?? Vector3.Zero;
        request.PutFloat(StallXKey, position.X);
        request.PutFloat(StallZKey, position.Z);
        request.PutBool(PrepareTicketKey, isTicketStall);
        var reply = await Protocol.REQUEST_LOBBY_ALBA_READY.SendAsync(request);
        if (reply.isSuccess)
        {
            // The exhibition state isn't touched here: ReceivePrepareStall sets it when the room
            // is told of the spot.
            UIStateManager.SendEventMessage("OnClickBuildStall", isTicketStall);
            if (!isTicketStall)
                PostActivateMerchantStall(true);
            return;
        }

        // A refusal may carry the id of another room. That is looked at before the result code, so
        // the player is offered the move instead of a bare error. The room id is read from the
        // captured reply when the popup's action runs.
        if (reply.ContainsKey(FreeRoomKey))
        {
            UIManager.Instance.AlertPopupState(
                OtherRoomText.ToText(),
                AlertPopupScript.BUTTONTYPE.YESORNO,
                () => RequestChangeRoom(reply.GetInt(FreeRoomKey), 0).WrapNetworkErrors()
            );
            return;
        }

        // Only the cool time has its own text; other refusals show the message for their result
        // code.
        if (reply.resultCode == ResultCode.LEFT_COOL_TIME)
            UIManager.Instance.AlertPopupState(MerchantWaitText.ToText());
        else
            reply.ShowResultCode();
    }

    /// <summary>Checks a stall that sells items for a price; on success it opens the stall.</summary>
    public Task RequestCheckCanOpen(
        List<TradeItemParamPacket> items,
        string stallName,
        bool isTicketStall,
        int ticketId,
        int chairId,
        int propId
    ) =>
        CheckOpening(
            items.Select(item => new WireObject
            {
                [OpenItemIdKey] = item.itemUID,
                ["2"] = item.count,
                ["3"] = item.unitPrice,
            }),
            items.Count == 0,
            stallName,
            isTicketStall,
            ticketId,
            chairId,
            propId
        );

    /// <summary>Checks an exhibition, which shows items without a price; on success it opens the stall.</summary>
    public Task RequestCheckCanOpenExhibition(
        List<ItemUnit> itemUnits,
        string stallName,
        bool isTicketStall,
        int ticketId,
        int chairId,
        int propId
    ) =>
        CheckOpening(
            itemUnits.Select(item => new WireObject { [OpenItemIdKey] = item.ItemInfo?.m_uniqueID ?? 0 }),
            itemUnits.Count == 0,
            stallName,
            isTicketStall,
            ticketId,
            chairId,
            propId
        );

    /// <summary>Opens the checked stall; the server knows what it opens.</summary>
    public async Task RequestOpenStall(bool isTicketStall, int ticketItemID)
    {
        // Nothing is sent along, so this relies on a successful LOBBY_ALBA_OPEN_CHECK just before
        // it, which CheckOpening provides.
        var reply = await Protocol.REQUEST_LOBBY_ALBA_OPEN.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_MID_OPEN_EXHIBITION);
        var exhibition = VData.Instance.ExhibitionData;
        // The own account's ReceiveOpenStall push sets the same working state, so both places must
        // agree on the meaning of the flag.
        exhibition.State = isTicketStall ? ExhibitionState.WorkingTicket : ExhibitionState.WorkingMerchant;
        // The character update is optional in a reply, so its key is tested before it is read.
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        if (isTicketStall)
        {
            // A ticket stall runs for as long as its licence item says, taken from the first entry
            // of its main ability group; if no item is found for the id the time is 0. A merchant
            // stall ignores ticketItemID and takes a fixed duration from the basis table.
            var licence = ItemInfoDataManager.Instance.Get(ticketItemID);
            exhibition.SetTicketStallRemainTime(licence?.item_Main_Ability_Group.FirstOrDefault().main_Value ?? 0);
        }
        else
        {
            exhibition.SetMerchantStallRemainTime(BasisType.MerchantStallDuration.GetLong());
            // The pose is applied again although RequestPrepareStall already did so, because the
            // hero may have changed state in between.
            PostActivateMerchantStall(true);
        }

        UIStateManager.SendEventMessage("RemoveThatState");
    }

    /// <summary>Stops an open stall; its items come back from display.</summary>
    public async Task RequestStopStall(bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        request.PutBool(StallTicketKey, isTicketStall);
        var reply = await Protocol.REQUEST_LOBBY_ALBA_CLOSE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        var exhibition = VData.Instance.ExhibitionData;
        var account = VData.Instance.UserData.AccountIndex;
        if (isTicketStall)
        {
            // State and remaining time change together, before the timer event below, so that
            // listeners to the event find the stopped values.
            exhibition.State = ExhibitionState.StoppedTicket;
            exhibition.SetTicketStallRemainTime(0);
        }
        else
        {
            exhibition.State = ExhibitionState.StoppedMerchant;
            exhibition.SetMerchantStallRemainTime(0);
        }

        UIStateManager.SendEventMessage("ResetStallTimer", isTicketStall);
        var stalls = VData.Instance.PartTimerMng;
        // For account 42 the ticket stall is under -42 and the merchant stall under 42. Only the
        // object is destroyed by this call; RequestCloseStall uses the one that takes the stored
        // info too.
        stalls.DestroyStallObj(isTicketStall ? -account : account, StallDestroyTarget.Anything, true);
        // Lights the dot for a stopped stall that still has to be closed; RequestCloseStall puts
        // it out with false.
        RedDotManager.UpdateRedDotStreetStall(RefreshDotOf(isTicketStall), true);
        if (!isTicketStall)
            PostActivateMerchantStall(false);

        // Started without being awaited, so stopping finishes before the list arrives. The list
        // then refreshes the empty flag and raises "SetStallItemList" with what is left on the
        // stall.
        RequestMyTradeList(isTicketStall).WrapNetworkErrors();
    }

    /// <summary>Lets go of the spot of a stall still being set up.</summary>
    public async Task RequestCancelPrepareStall(bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        request.PutBool(StallTicketKey, isTicketStall);
        var reply = await Protocol.REQUEST_LOBBY_ALBA_READY_CANCEL.SendAsync(request);
        // On refusal the spot and the merchant pose stay as they are, since the server still holds
        // the stall.
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A ticket stall is kept under the negated account, so that is where its spot is taken away.
        var account = VData.Instance.UserData.AccountIndex;
        var key = isTicketStall ? -account : account;
        VData.Instance.PartTimerMng.DestroyStallInfoAndObj(key, StallDestroyTarget.Anything, true);
        // Only the merchant stall ties up the player's hero, so only then is it let go. The closed
        // state itself is set by ReceiveCancelPrepareStall.
        if (!isTicketStall)
            PostActivateMerchantStall(false);
    }

    /// <summary>Closes a stopped stall for good.</summary>
    public async Task RequestCloseStall(bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        request.PutBool(StallTicketKey, isTicketStall);
        var reply = await Protocol.TRADE_END.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        var exhibition = VData.Instance.ExhibitionData;
        var account = VData.Instance.UserData.AccountIndex;
        // Closed follows stopped: from here the stall has neither a display nor a stored entry,
        // and the same signed key as in the other requests finds it.
        exhibition.State = isTicketStall ? ExhibitionState.ClosedTicket : ExhibitionState.ClosedMerchant;
        var key = isTicketStall ? -account : account;
        VData.Instance.PartTimerMng.DestroyStallInfoAndObj(key, StallDestroyTarget.Anything, true);
        RedDotManager.UpdateRedDotStreetStall(RefreshDotOf(isTicketStall), false);
        // A ticket stall ends here, as the cool time and the hero's release below concern the
        // merchant stall alone.
        if (isTicketStall)
            return;

        // Starts the wait before another merchant stall; a spot asked for too early is refused
        // with LEFT_COOL_TIME in RequestPrepareStall.
        exhibition.SetMerchantStallCoolTime(BasisType.MerchantStallCooltimeAfterClose.GetLong());
        PostActivateMerchantStall(false);
    }

    /// <summary>The heroes of a stall's owner, to whom a visitor may send friend requests.</summary>
    public async Task RequestAccountCharacterList(int uid)
    {
        var request = Protocol.NewInstance();
        // A ticket stall's id is the negated account, so -42 is sent as 42 to name the real owner.
        request.PutInt(OwnerHeroesKey, Math.Abs(uid));
        var reply = await Protocol.REQUEST_DISPLAY_CHAR_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A reply without the array gives an empty list, and the panel still opens.
        var heroes = (reply.GetPacketArray<FriendRequestInfoPacket>(OwnerHeroesKey) ?? [])
            .Select(packet => new AldNet.CExhibitFriendRequestInfo(packet))
            .ToList();
        UIStateManager.SendEventMessage("OpenExhibitFriendRequestPanel", heroes);
    }

    /// <summary>Keeps the hero at its merchant stall while the stall is active, and lets it walk again after.</summary>
    public static void PostActivateMerchantStall(bool isActive)
    {
        // The town manager and the avatar are handled separately: either may be missing, for
        // instance outside the town, and the other is still told.
        if (TownSubManager.IsValid())
            TownSubManager.Instance.PostActivateMerchantStall(isActive);

        if (GameUnitManager.LiveAvatar is not { } avatar)
            return;

        if (isActive)
        {
            // An avatar without an Animator is passed over quietly.
            avatar.GetComponent<Animator>()?.Play(MerchantIdleState);
            return;
        }

        // The avatar is enabled before it is given the idle town state, so that it can act on the
        // state and walk again.
        avatar.Enabled = true;
        avatar.AddStateImmediately(typeof(PlayerUnitState_Command), estateCode.IDLE_TOWN);
    }

    /// <summary>
    /// Must match a state name in the hero's Animator, as Play looks it up by this text.
    /// </summary>
    private const string MerchantIdleState = "Idle_Town_Stand_Weapon_A";

    /// <summary>
    /// Shared with ReceiveTradeItemSold, so a sale, a stop and a close all act on the same dot for
    /// a given kind of stall.
    /// </summary>
    private static ServerRedDotType RefreshDotOf(bool isTicketStall) =>
        isTicketStall ? ServerRedDotType.STREETSTALL_ALBA_REFRESH : ServerRedDotType.STREETSTALL_MERCHANT_REFRESH;

    /// <summary>
    /// Does the work of both check methods, which differ only in how an item is written: with count
    /// and price for a sale, with the id alone for an exhibition. The caller passes isEmpty
    /// separately because items is a lazy sequence, walked just once here. The licence, chair and
    /// prop ids are sent for a ticket stall only.
    /// </summary>
    private async Task CheckOpening(
        IEnumerable<WireObject> items,
        bool isEmpty,
        string stallName,
        bool isTicketStall,
        int ticketId,
        int chairId,
        int propId
    )
    {
        var request = Protocol.NewInstance();
        // This flag goes out as the number 1 or 0, unlike the other stall requests, which send a
        // bool.
        request.PutInt(OpenTicketFlagKey, isTicketStall ? 1 : 0);
        if (isTicketStall)
        {
            request.PutInt(OpenLicenceKey, ticketId);
            // The keeper's look is sent as three numbers in fixed order: the npc found from the
            // licence, then the chair, then the prop.
            var npc = StreetStallSkinDataManager.Instance.GetNpcId(ticketId);
            ((WireObject)request)[OpenLookKey] = new[] { npc, chairId, propId };
        }

        request.PutUtfString(OpenNameKey, stallName);
        var entries = new WireArray();
        // The caller's projection runs here, one entry per item; an empty stall still sends an
        // empty array.
        foreach (var item in items)
            entries.AddSFSObject(item);
        request.PutSFSArray(OpenItemsKey, entries);
        var reply = await Protocol.LOBBY_ALBA_OPEN_CHECK.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        var exhibition = VData.Instance.ExhibitionData;
        // The name and the empty flag are stored only once the check has passed, and separately
        // per kind of stall, so a refused attempt doesn't overwrite what is known of the current
        // one.
        if (isTicketStall)
        {
            exhibition.IsTicketStallItemListEmpty = isEmpty;
            exhibition.myTicketStallName = stallName;
        }
        else
        {
            exhibition.IsMerchantStallItemListEmpty = isEmpty;
            exhibition.myMerchantStallName = stallName;
        }

        // The opening follows at once but isn't awaited: the caller's task ends when the check is
        // done, not when the stall is open, and network errors of the opening go through
        // WrapNetworkErrors.
        RequestOpenStall(isTicketStall, ticketId).WrapNetworkErrors();
    }
}
