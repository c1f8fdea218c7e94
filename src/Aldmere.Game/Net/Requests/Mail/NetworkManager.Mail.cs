using AldNet;

namespace Aldmere;

// The mailbox's requests: a tab's pages, receiving one mail or a whole tab, a bought product waiting in the mailbox,
// and deleting a coupon mail. Each keeps the mailbox state, the tabs' red dots and the mail screen in step.
public sealed partial class NetworkManager
{
    private const string MailCursorKey = "1";
    private const string MailTabKey = "2";
    private const string MailIdKey = "1";
    private const string MailListKey = "1";
    private const string MailNextCursorKey = "2";
    private const string MailOwnCountKey = "3";
    private const string MailDotTimeKey = "rt1";
    private const string ShopMailRecordKey = "1";
    private const string MailsTakenKey = "1";
    private const string MailsKeptKey = "2";
    private const string MailsHeldKey = "3";
    private const string PurchasesKey = "4";
    private const int DeletedText = 100060050;
    private const int MailsKeptText = 799998;
    private const int MailsHeldText = 799999;

    public async Task RequestMailList(int NextID, MailTabType mailTabType)
    {
        if (NextID < 0)
            return;

        if (NextID == 0)
            MailDataManager.CachedMails.Clear();

        var request = Protocol.NewInstance();
        request.PutInt(MailCursorKey, NextID);
        request.PutInt(MailTabKey, (int)mailTabType);
        var reply = await Protocol.MAIL_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            UIStateManager.SendEventMessage("RefusedMailList", NextID, mailTabType);
            return;
        }

        var page = MailPage.Read(reply, mailTabType, MailListKey);
        MailDataManager.NextID = reply.ContainsKey(MailNextCursorKey) ? reply.GetInt(MailNextCursorKey) : -1;
        if (reply.ContainsKey(MailOwnCountKey))
            MailDataManager.MailOwnCount = reply.GetInt(MailOwnCountKey);

        MailDataManager.InitMailInfoList(page);
        ProcessMailList(page);
        UIStateManager.SendEventMessage(
            MailPage.IsReceiveAllDimmed(page, mailTabType) ? "EnableReceiveAllDim" : "DisEnableReceiveAllDim"
        );
        MailDataManager.mailTutorial = true;
    }

    /// <summary>Merges a page into the mailbox and tells the screen to draw it.</summary>
    public static void ProcessMailList(List<CMailListInfo>? MailInfoList)
    {
        if (MailInfoList is not { Count: > 0 })
        {
            UIStateManager.SendEventMessage("InitEmptyMailList");
            return;
        }

        MailDataManager.IsEmptyMail = false;
        foreach (var mail in MailInfoList)
        {
            MailDataManager.AddMailInfoList(mail);
            MailDataManager.SetMailSeqIDList(mail);
        }

        var distinct = MailDataManager.CachedMails.Concat(MailInfoList).Distinct().ToList();
        MailDataManager.CachedMails.Clear();
        MailDataManager.CachedMails.AddRange(distinct);
        UIStateManager.SendEventMessage("InitMailList");
    }

    public async Task RequestMailGet(CMailListInfo mailListInfo, MailWindowItem mailScrollViewItem)
    {
        // A row whose request ends in any way, a fault included, takes taps again.
        try
        {
            var request = Protocol.NewInstance();
            request.PutInt(MailIdKey, (int)mailListInfo.m_seqID);
            var reply = await Protocol.MAIL_GET.SendAsync(request);
            mailScrollViewItem.IsAlreadyClicked = false;
            if (!reply.isSuccess)
            {
                reply.ShowResultCode();
                return;
            }

            var remaining = reply.GetLong(MailDotTimeKey);
            if (mailListInfo.MailType == eMAIL_TYPE.USER_MAIL)
                MailDataManager.SetUserMailExpiration(remaining);
            else if (mailListInfo.MailType == eMAIL_TYPE.FRIEND_GIFT_MAIL)
                MailDataManager.SetFriendMailExpiration(remaining);

            ForgetMail(mailListInfo);
            ShowMailReceipt(reply.GetCUD(), mailListInfo);
            MailDataManager.MailOwnCount--;
            RaiseMailRemoved();
        }
        finally
        {
            mailScrollViewItem.IsAlreadyClicked = false;
        }
    }

    /// <summary>
    /// Receives every mail of a tab that fits. On the shop tab each product taken then does what its own receive does
    /// beyond its goods, as the reply names them.
    /// </summary>
    public async Task RequestMailGetAll(MailTabType mailTabType)
    {
        var request = Protocol.NewInstance();
        request.PutInt(MailIdKey, (int)mailTabType);
        var reply = await Protocol.MAIL_GET_ALL.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var remaining = reply.GetLong(MailDotTimeKey);
        if (mailTabType == MailTabType.User)
            MailDataManager.SetUserMailExpiration(remaining);
        else if (mailTabType == MailTabType.Friend)
            MailDataManager.SetFriendMailExpiration(remaining);
        else if (mailTabType == MailTabType.Shop)
            MailDataManager.SetShopMailExpiration(remaining);

        // What came in shows first; why some mails stay shows once the player has let the receipt go.
        Method.FunctionVoid? showKept = KeptNotice(reply) is { } notice
            ? () => UIManager.Instance.AlertPopupState(notice, AlertPopupScript.BUTTONTYPE.OK)
            : null;
        var isReceiptShown =
            reply.ContainsKey(Response.CharacterUpdateKey) && ShowMailReceipt(reply.GetCUD(), null, showKept);
        ApplyMailsTaken(reply.GetIntArray(MailsTakenKey) ?? []);
        foreach (var purchase in reply.GetPacketArray<ShopBuyInfoPacket>(PurchasesKey) ?? [])
            ShopMailPurchase.Apply(purchase);

        if (!isReceiptShown)
            showKept?.Invoke();

        MailDataManager.RemoveAllMailInfoList();
        RequestMailList(0, mailTabType).WrapNetworkErrors();
    }

    /// <summary>
    /// Why the mails that a receive-all kept are still there, a line for each reason: goods past what the hero may
    /// hold, and a costume that the hero holds already. Null when it kept none.
    /// </summary>
    internal static string? KeptNotice(Response reply)
    {
        var kept = reply.GetIntArray(MailsKeptKey) ?? [];
        var held = reply.GetIntArray(MailsHeldKey) ?? [];
        var lines = new List<string>();
        if (kept.Except(held).Any())
            lines.Add(MailsKeptText.ToText(eSTRING_TYPE.UI));

        if (held.Length > 0)
            lines.Add(MailsHeldText.ToText(eSTRING_TYPE.UI));

        return lines.Count > 0 ? string.Join("\n", lines) : null;
    }

    /// <summary>
    /// The mails that a receive-all took leave the list and the count at once, so that the list shows the mails kept
    /// still in their rows until the tab's first page comes again.
    /// </summary>
    private static void ApplyMailsTaken(int[] taken)
    {
        foreach (var id in taken)
        {
            var mail = MailDataManager.CachedMails.FirstOrDefault(found => found.m_seqID == id);
            if (mail is null)
                continue;

            ForgetMail(mail);
            MailDataManager.MailOwnCount--;
        }

        UIStateManager.SendEventMessage("RemoveReceivedMail", true);
    }

    public async Task RequestShopMailGet(CMailListInfo MailListInfo, MailWindowItem mailScrollViewItem)
    {
        try
        {
            var request = Protocol.NewInstance();
            request.PutInt(MailIdKey, (int)MailListInfo.m_seqID);
            var reply = await Protocol.SHOP_MAIL_GET.SendAsync(request);
            mailScrollViewItem.IsAlreadyClicked = false;
            ApplyShopMailGet(reply, MailListInfo);
        }
        finally
        {
            mailScrollViewItem.IsAlreadyClicked = false;
        }
    }

    public async Task RequestDeleteMail(CMailListInfo mailListInfo, MailWindowItem mailScrollViewItem)
    {
        mailScrollViewItem.IsAlreadyClicked = true;
        try
        {
            var request = Protocol.NewInstance();
            request.PutInt(MailIdKey, (int)mailListInfo.m_seqID);
            var reply = await Protocol.REQUEST_MAIL_DELETE.SendAsync(request);
            mailScrollViewItem.IsAlreadyClicked = false;
            ApplyMailDelete(reply, mailListInfo);
        }
        finally
        {
            mailScrollViewItem.IsAlreadyClicked = false;
        }
    }

    /// <summary>
    /// A shop mail received: it leaves the list and the count, and what it gave shows. A refusal shows its code and
    /// leaves the mail, and the count, as they were.
    /// </summary>
    internal static void ApplyShopMailGet(Response reply, CMailListInfo mail)
    {
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        MailDataManager.SetShopMailExpiration(reply.GetLong(MailDotTimeKey));
        ForgetMail(mail);
        MailDataManager.MailOwnCount--;
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            ShowMailReceipt(reply.GetCUD(), mail);

        RaiseMailRemoved();
        if (reply.ContainsKey(ShopMailRecordKey))
            ShopMailPurchase.Apply(reply.GetPacket<ShopBuyInfoPacket>(ShopMailRecordKey));
    }

    /// <summary>A mail deleted leaves the list and the count; a refusal shows its code and changes neither.</summary>
    internal static void ApplyMailDelete(Response reply, CMailListInfo mail)
    {
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        MailDataManager.SetCouponMailExpiration(reply.GetLong(MailDotTimeKey));
        ForgetMail(mail);
        MailDataManager.MailOwnCount--;
        RaiseMailRemoved();
        UIManager.Instance.AlertPopupState(DeletedText.ToText(), AlertPopupScript.BUTTONTYPE.OK);
    }

    /// <summary>Drops a taken or deleted mail from the cache and the list; its sequence id alone finds it.</summary>
    private static void ForgetMail(CMailListInfo mail)
    {
        var cached = MailDataManager.CachedMails.FirstOrDefault(found => found.m_seqID == mail.m_seqID);
        if (cached is not null)
            MailDataManager.CachedMails.Remove(cached);

        MailDataManager.RemoveMailListInfo(cached);
    }

    /// <summary>
    /// Shows what the mail gave, read before the update block is applied, then applies the block. Whether a receipt
    /// opened: one that did runs <paramref name="afterwards"/> as it closes, and one that did not leaves it unrun.
    /// </summary>
    private static bool ShowMailReceipt(
        CharacterUpdateDataPacket update,
        CMailListInfo? mail,
        Method.FunctionVoid? afterwards = null
    )
    {
        var received = new CGetMailInfo(update, mail);
        var isShown = AcquireEffectUtil.ShowAcquireEffect(MailGoodsOf(received), received, afterwards);
        CharacterUpdateDataManager.SetCUD(update, true, false);
        return isShown;
    }

    private static MailGoods MailGoodsOf(CGetMailInfo received)
    {
        var user = VData.Instance.UserData;
        int Of(eREWARD_TYPE type) => user.GetTypeCompensationQuantity(type, received);
        return new MailGoods(
            rubyCount: Of(eREWARD_TYPE.RUBY),
            goldCount: Of(eREWARD_TYPE.GOLD),
            diamondCount: Of(eREWARD_TYPE.PAY_CASH),
            actionPointCount: Of(eREWARD_TYPE.ACTION_POINT),
            pvpRankPointCount: Of(eREWARD_TYPE.RANK_POINT),
            towerTicket: Of(eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET),
            dailyTicket: Of(eREWARD_TYPE.DAILY_DUNGEON_TICKET),
            worldBossTicket: Of(eREWARD_TYPE.WORLD_BOSS_TICKET),
            pvpKey: Of(eREWARD_TYPE.PVP_KEY),
            scufflesTicket: Of(eREWARD_TYPE.SCUFFLES_TICKET),
            blueMirel: Of(eREWARD_TYPE.BLUE_MIREL),
            knightsPoint: Of(eREWARD_TYPE.KNIGHTS_POINT),
            guildPoint: Of(eREWARD_TYPE.GUILD_POINT),
            nftDailyPoint: Of(eREWARD_TYPE.NFT_DAILY_POINT),
            nftPavoPoint: Of(eREWARD_TYPE.NFT_PAVO_POINT),
            nftPassExp: Of(eREWARD_TYPE.NFT_PASS_EXP),
            nftPavoPointMail: Of(eREWARD_TYPE.NFT_PAVO_POINT_MAIL)
        );
    }

    private static void RaiseMailRemoved()
    {
        UIStateManager.SendEventMessage("RemoveReceivedMail", true);
        if (MailDataManager.CachedMails.Count == 0)
            UIStateManager.SendEventMessage("RefreshMailList");
    }
}
