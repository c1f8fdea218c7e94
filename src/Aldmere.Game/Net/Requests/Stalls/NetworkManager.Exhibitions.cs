/*
 * Lists what a stall exhibits, changes or registers the exhibits, and sends likes to a hall. Both
 * list requests first ask IsSaleList which kind of reply came, since sale items and exhibits
 * travel under the same key, and then send the result to the screens as SetStallItemList. The two
 * methods that change exhibits return whether the server accepted, so a caller can react to a
 * refusal. Emptiness flags, the current exhibition and the like settings are kept in VData's
 * ExhibitionData. A like may also start a food buff, which GiveLikeBuff applies before it shows
 * the popup.
 */
namespace Aldmere;

// The exhibition hall: the items of one's own or another's stall, changing what is shown, and likes.
public sealed partial class NetworkManager
{
    private const string ListTicketKey = "1";
    private const string ListItemsKey = "1";
    private const string ListOpenKey = "2";
    /// <summary>
    /// The likes sit under different keys in the two lists: one's own list has the open mark under
    /// "2" and so its likes under "3", while another's list has its likes under "2".
    /// </summary>
    private const string OwnLikesKey = "3";
    private const string OtherLikesKey = "2";
    private const string SellerUidKey = "1";
    private const string SellerRoomKey = "2";
    private const string SellerCidKey = "3";
    private const string DisplayItemsKey = "1";
    private const string LikeOwnerKey = "1";
    private const string LikesLeftKey = "1";
    private const string LikeWaitKey = "2";
    private const string HallLikesKey = "3";
    private const string LikeBuffKey = "4";
    private const string RegistrationItemsKey = "1";
    private const string RegistrationTicketKey = "2";
    private const int NothingShownText = 130000204;
    private const int LikeBuffTitleText = 100101045;
    private const int LikeBuffText = 100101046;

    /// <summary>The items of the player's own stall of a kind, with the hall's likes.</summary>
    public async Task RequestMyExhibitionList(bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        request.PutBool(ListTicketKey, isTicketStall);
        var reply = await Protocol.MY_TRADE_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Must be asked before the items are read: "1" holds trade packets in a sale list and
        // character item packets in an exhibition.
        if (IsSaleList(reply))
        {
            // A stall that sells has no exhibits: the stall store lists what it sells.
            UIStateManager.SendEventMessage("SetStallItemList", SaleListOf(reply), reply.GetInt(OwnLikesKey));
            return;
        }

        // A reply without the array counts as an empty stall, so the flags below and the screens
        // get an empty list instead of null.
        var items = reply.GetPacketArray<CharacterItemPacket>(ListItemsKey) ?? [];
        var exhibition = VData.Instance.ExhibitionData;
        if (isTicketStall)
            exhibition.IsTicketStallItemListEmpty = items.Length == 0;
        else
            exhibition.IsMerchantStallItemListEmpty = items.Length == 0;

        // Only one's own list carries the open mark, so the current exhibition is set here and not
        // when another's stall is viewed.
        exhibition.SetCurrExhibition(isTicketStall, items, reply.GetBool(ListOpenKey));
        UIStateManager.SendEventMessage("SetStallItemList", items.ToList(), reply.GetInt(OwnLikesKey));
    }

    /// <summary>The items that another's stall shows, with the hall's likes.</summary>
    public async Task RequestOtherExhibitionList(int stallUID, int lobbyRoomID, int merchantCID)
    {
        var request = Protocol.NewInstance();
        // The stall's uid may be negative, and only its size is sent: -42 and 42 both go out as
        // 42.
        request.PutInt(SellerUidKey, Math.Abs(stallUID));
        request.PutInt(SellerRoomKey, lobbyRoomID);
        request.PutInt(SellerCidKey, merchantCID);
        var reply = await Protocol.SELLER_TRADE_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (IsSaleList(reply))
        {
            UIStateManager.SendEventMessage("SetStallItemList", SaleListOf(reply), reply.GetInt(OtherLikesKey));
            return;
        }

        var items = reply.GetPacketArray<CharacterItemPacket>(ListItemsKey) ?? [];
        // The player's own stall can also be opened by this request; its emptiness flag is then
        // refreshed. A merchant's id other than 0 means the merchant stall, 0 the ticket stall.
        if (stallUID == (int)VData.Instance.UserData.AccountIndex)
        {
            var exhibition = VData.Instance.ExhibitionData;
            if (merchantCID != 0)
                exhibition.IsMerchantStallItemListEmpty = items.Length == 0;
            else
                exhibition.IsTicketStallItemListEmpty = items.Length == 0;
        }

        UIStateManager.SendEventMessage("SetStallItemList", items.ToList(), reply.GetInt(OtherLikesKey));
    }

    private static List<TradeItemDataPacket> SaleListOf(Response reply) =>
        [.. reply.GetPacketArray<TradeItemDataPacket>(ListItemsKey) ?? []];

    /// <summary>Replaces what the open hall shows; false when nothing is given or the server refuses.</summary>
    public async Task<bool> RequestUpdateExhibitionItems(List<ItemUnit> itemUnits)
    {
        // An empty choice is answered with an alert on the client, and no request is sent.
        if (itemUnits.Count == 0)
        {
            UIManager.Instance.AlertPopupState(NothingShownText.ToText());
            return false;
        }

        var request = Protocol.NewInstance();
        // A unit without item info sends 0 as its id, so the array has one entry for each unit, in
        // the same order.
        request.PutLongArray(DisplayItemsKey, [.. itemUnits.Select(item => item.ItemInfo?.m_uniqueID ?? 0)]);
        var reply = await Protocol.REQUEST_DISPLAY_ITEM_UPDATE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        // The character update is optional; an accepted change returns true with or without it.
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        return true;
    }

    /// <summary>Registers items of the hired keeper's stall for display, the check and then the registration.</summary>
    public async Task<bool> RequestExhibitionRegistrationCheck(List<TradeItemParamPacket> items)
    {
        var request = Protocol.NewInstance();
        // Each item becomes one keyed object: its unique id, then the count under "2" and the unit
        // price under "3".
        var entries = new WireArray();
        foreach (var item in items)
        {
            entries.AddSFSObject(
                new WireObject
                {
                    [OpenItemIdKey] = item.itemUID,
                    ["2"] = item.count,
                    ["3"] = item.unitPrice,
                }
            );
        }

        request.PutSFSArray(RegistrationItemsKey, entries);
        // The flag is fixed to true, so this path registers for the ticket stall only.
        request.PutBool(RegistrationTicketKey, true);
        var check = await Protocol.TRADE_REGISTRATION_CHECK.SendAsync(request);
        if (!check.isSuccess)
        {
            check.ShowResultCode();
            return false;
        }

        // Applied at once, before the second request; it stays applied if the registration is then
        // refused.
        if (check.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(check.GetCUD(), false, false);

        // Sent without a body: the items went with the check, so the registration depends on an
        // accepted check just before it.
        var registration = await Protocol.TRADE_REGISTRATION.SendAsync();
        if (!registration.isSuccess)
        {
            registration.ShowResultCode();
            return false;
        }

        if (registration.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(registration.GetCUD(), false, false);
        return true;
    }

    /// <summary>A like of the hall of a stall's owner, which may bring a dish's buff with it.</summary>
    public async Task RequestDisplayLike(int uid)
    {
        var request = Protocol.NewInstance();
        request.PutInt(LikeOwnerKey, Math.Abs(uid));
        var reply = await Protocol.REQUEST_DISPLAY_LIKE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // Tracked only after the server has accepted the like, so refused likes are not counted.
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics.A_MID_EXHIBITION_LIKE_BUFF);
        // Each part of the reply is optional and handled by itself, but the likes left and the
        // wait are used only as a pair.
        if (reply.ContainsKey(LikesLeftKey) && reply.ContainsKey(LikeWaitKey))
            VData.Instance.ExhibitionData.UpdateLikeSetting(reply.GetInt(LikesLeftKey), reply.GetLong(LikeWaitKey));

        if (reply.ContainsKey(HallLikesKey))
            UIStateManager.SendEventMessage("UpdateLikeCount", reply.GetInt(HallLikesKey));

        if (reply.ContainsKey(LikeBuffKey))
            GiveLikeBuff(reply.GetInt(LikeBuffKey));
    }

    /// <summary>Starts the buff that a like brought and shows it with its time.</summary>
    private static void GiveLikeBuff(int buffId)
    {
        // An id without a row in the buff table ends here, with neither a buff nor a popup.
        if (!FoodBuffDataManager.Instance.TryGetValue(buffId, out var row))
            return;

        var buffs = PeriodBuffManager.Instance;
        // Must run before the lookup in FoodBuffDict below, which reads the entry of this food
        // type for its title and value.
        buffs.UpdateBuff(new CFoodEffect(row));
        UIStateManager.SendEventMessage("RefreshPeriodBuffs");
        UIStateManager.SendEventMessage("RefreshFoodBuffFrame");
        var entry = buffs.FoodBuffDict[row.food_type];
        // The localized text is the format: its first argument is the duration, its second the
        // buff's title joined with its value.
        var message = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            LikeBuffText.ToText(),
            LikeBuffDuration(row.food_effecttime).Trim(),
            entry.GetBuffTitle() + entry.GetBuffVal()
        );
        // This list only feeds the popup; the buff itself has already been started above.
        var rewards = new CRewardList();
        rewards.m_lstReward.Add(new CRewardData(eREWARD_TYPE.FOOD_BUFF, row.id, 0, false));
        var effect = new CommonRewardEffectData(
            LikeBuffTitleText.ToText(),
            message,
            null,
            rewards,
            CommonRewardEffectType.Default,
            CommonRewardPopupDescType.Desc
        );
        UIStateManager.SendEventMessage("OpenCommonRewardEffect", effect);
    }

    /// <summary>A buff's time as days, as hours and minutes, or as minutes and seconds; empty for none.</summary>
    public static string LikeBuffDuration(int seconds)
    {
        // 90000 seconds are over a day and use the day form; 5400 use hours and minutes; 90 use
        // minutes and seconds; 0 or less gives an empty string.
        var span = TimeSpan.FromSeconds(seconds);
        if (span.TotalDays >= 1)
            return span.ToRemainTimeString(TimeFlag.Day);

        // Whole days have returned above, so Hours is the full number of hours here and nothing is
        // cut off.
        if (span.Hours > 0)
            return span.ToRemainTimeString(TimeFlag.Hour | TimeFlag.Minute);

        return span.TotalSeconds > 0 ? span.ToRemainTimeString(TimeFlag.Minute | TimeFlag.Second) : "";
    }
}
