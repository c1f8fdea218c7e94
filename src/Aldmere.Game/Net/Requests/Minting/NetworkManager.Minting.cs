using System.Numerics;

namespace Aldmere;

// Pre-minting an item, paid in tokens from the passport's wallet, and minting it.
public sealed partial class NetworkManager
{
    public const string TokenVerifyOverlay = "TokenVerify";
    private const string MintItemKey = "1";
    private const string TransferHashKey = "1";
    private const string TransferItemKey = "2";
    private const string ReceiptStatusKey = "1";
    private const string MintTransactionKey = "1";
    private const int MintedStatus = 1;
    private const int MintedText = 140000213;

    /// <summary>Turns a paid or pre-mintable item into a pre-minted one.</summary>
    public async Task RequestPreminting(long itemUid, int cardSlotBefore)
    {
        var request = Protocol.NewInstance();
        request.PutLong(MintItemKey, itemUid);
        var reply = await Protocol.REQUEST_ITEM_PRE_MINT.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (!reply.ContainsKey(Response.CharacterUpdateKey))
            return;

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, true);
        AnnounceMint(itemUid, cardSlotBefore);
    }

    /// <summary>
    /// Pays the pre-mint from the wallet, unless a payment's hash is given, and asks the server every two seconds
    /// until it has decided on the payment; true only for a confirmed one. The overlay comes down on every end, and
    /// after about two minutes undecided the player is told to try again later.
    /// </summary>
    public async Task<bool> RequestTransferVerify(
        long itemUid,
        int cardSlotBefore,
        BigInteger needTokenWei,
        string? hash,
        string desc,
        bool preWait
    )
    {
        UIManager.Instance.SetNetworkBlock(true, TokenVerifyOverlay, 0, desc);
        try
        {
            if (preWait)
                await Await.Delay(MintPolls.PollSeconds);

            if (string.IsNullOrEmpty(hash))
                hash = await ImmutableManager.SendToken(needTokenWei);
            if (string.IsNullOrEmpty(hash))
                return false;

            return await PollTransfer(itemUid, cardSlotBefore, hash);
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, TokenVerifyOverlay, 1, "");
        }
    }

    public async Task RequestTransferAndPremint(
        long itemUid,
        int cardSlotBefore,
        BigInteger needTokenWei,
        string? hash,
        string desc,
        bool preWait
    )
    {
        if (!await RequestTransferVerify(itemUid, cardSlotBefore, needTokenWei, hash, desc, preWait))
            return;

        PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_NFT_ENABLE_PREMINT);
        await RequestPreminting(itemUid, cardSlotBefore);
    }

    /// <summary>Mints a pre-minted item and waits for the mint to finish, then tells the item's details.</summary>
    public async Task RequestMinting(CItemInfo itemInfo)
    {
        var itemUid = itemInfo.m_uniqueID;
        var cardSlotBefore = itemInfo.m_cardSlotCount;
        var request = Protocol.NewInstance();
        request.PutLong(MintItemKey, itemUid);
        var reply = await Protocol.REQUEST_ITEM_NFT_MINT.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, true);
        UIStateManager.SendEventMessage("UpdateItemDescriptionPopup");
        if (reply.GetUtfString(MintTransactionKey) is not { } transaction)
            return;

        var status = await RequestCheckMintingStatus(("", transaction), preWait: false);
        if (status == MintedStatus)
        {
            UIManager.Instance.AlertPopupState(MintedText.ToText());
            UIStateManager.SendEventMessage("RES_MINT", itemUid, cardSlotBefore);
        }
        else
            UIStateManager.SendEventMessage("UpdateItemDescriptionPopup");

        UIStateManager.SendEventMessage("RefreshCurr");
    }

    private async Task<bool> PollTransfer(long itemUid, int cardSlotBefore, string hash)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(TransferHashKey, hash);
        request.PutLong(TransferItemKey, itemUid);
        var isConfirmed = false;
        await MintPolls.UntilSettled(async () =>
        {
            var reply = await Protocol.REQUEST_ITEM_PRE_MINT_TOKEN_VERIFY.SendAsync(request);
            if (!reply.isSuccess)
            {
                if (reply.resultCode == ResultCode.LEFT_COOL_TIME)
                    return false;

                reply.ShowResultCode();
                return true;
            }

            var status = (eRECEIPT_STATUS)reply.GetInt(ReceiptStatusKey);
            if (reply.ContainsKey(Response.CharacterUpdateKey))
            {
                CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, true);
                AnnounceMint(itemUid, cardSlotBefore);
            }

            isConfirmed = status is eRECEIPT_STATUS.CONFIRMED or eRECEIPT_STATUS.ALREADY_CONFIRMD;
            return status >= eRECEIPT_STATUS.CONFIRMED;
        });
        return isConfirmed;
    }

    /// <summary>Tells the item's details of a mint step; a step resumed at the join has no details to tell.</summary>
    private static void AnnounceMint(long itemUid, int cardSlotBefore)
    {
        if (cardSlotBefore < 0)
            return;

        UIStateManager.SendEventMessage("RES_MINT", itemUid, cardSlotBefore);
        UIStateManager.SendEventMessage("RefreshCurr");
    }
}
