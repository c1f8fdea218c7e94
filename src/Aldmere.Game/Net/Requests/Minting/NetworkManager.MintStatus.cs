namespace Aldmere;

// Waiting for a mint to finish, the wallet's pushes, and the check before an exchange of mint points or tokens.
public sealed partial class NetworkManager
{
    public const string MintingOverlay = "Minting";
    private const string MintJobKey = "1";
    private const string MintStatusOptionKey = "2";
    private const string MintStatusKey = "1";
    private const string BackToTitleKey = "1";
    private const string NftPremiumPetKey = "2";
    public const int MintPending = 0;
    public const int MintUnknown = -1;
    private const int MintingText = 140000212;
    private const int NftTitleText = 100012098;
    private const int NftChangedText = 100012100;
    private const int PartnerZeroText = 1403;
    private const int MintPointPriceSeq = 1;
    private const int MintTokenPriceSeq = 2;

    /// <summary>
    /// Asks the server about a mint job every two seconds until it is no longer pending, and gives the status it
    /// ended on, or -1 for none. The overlay comes down on every end, a failure of the connection included, and
    /// after about two minutes of pending answers the player is told to try again later.
    /// </summary>
    public async Task<int> RequestCheckMintingStatus((string Item1, string Item2) item, bool preWait)
    {
        var status = MintUnknown;
        var request = Protocol.NewInstance();
        request.PutUtfString(MintJobKey, item.Item2);
        if (!string.IsNullOrEmpty(item.Item1))
            request.PutUtfString(MintStatusOptionKey, item.Item1);

        UIManager.Instance.SetNetworkBlock(true, MintingOverlay, 0, MintingText.ToText());
        Response? last = null;
        try
        {
            if (preWait)
                await Await.ScaledDelay(MintPolls.PollSeconds);

            await MintPolls.UntilSettled(async () =>
            {
                last = await Protocol.REQUEST_NFT_MINT_STATUS_CHECK.SendAsync(request);
                if (last.isSuccess && last.ContainsKey(MintStatusKey))
                    status = last.GetInt(MintStatusKey);
                else if (!last.isSuccess && last.resultCode != ResultCode.LEFT_COOL_TIME)
                {
                    last.ShowResultCode();
                    status = MintUnknown;
                    return true;
                }

                if (status == MintPending)
                    return false;

                // A job still cooling down is asked again no sooner than the next poll.
                if (!last.isSuccess)
                    await Await.Delay(MintPolls.PollSeconds);
                return true;
            });
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, MintingOverlay, 1, "");
        }

        if (last is { isSuccess: true } && last.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(last.GetCUD(), true, true);

        return status;
    }

    /// <summary>Asks once, as an item's details open, and refreshes them with what the server says.</summary>
    public async Task RequestCheckMintingStatusOnce(CItemInfo? itemInfo)
    {
        if (itemInfo is null)
            return;

        var request = Protocol.NewInstance();
        request.PutUtfString(MintJobKey, itemInfo.m_nftId);
        UIManager.Instance.SetNetworkBlock(true, MintingOverlay, 0, "");
        Response reply;
        try
        {
            reply = await Protocol.REQUEST_NFT_MINT_STATUS_CHECK.SendAsync(request);
        }
        finally
        {
            UIManager.Instance.SetNetworkBlock(false, MintingOverlay, 1, "");
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, true);
        UIStateManager.SendEventMessage("UpdateItemDescriptionPopup");
    }

    /// <summary>The account's NFTs changed elsewhere: back to the title when the server says so, else take the change.</summary>
    public void OnReceiveChangeNFT(Response response)
    {
        if (response.GetBool(BackToTitleKey))
        {
            ConnectionManager.GoToTitle(NftTitleText.ToText());
            return;
        }

        CharacterUpdateDataManager.SetCUD(response.GetCUD(), false, false);
        if (response.ContainsKey(NftPremiumPetKey))
            VData.Instance.UserData.UpdateHasPremiumPet(response.GetBool(NftPremiumPetKey));
        UIManager.Instance.AlertPopupState(NftChangedText.ToText());
    }

    /// <summary>
    /// Whether an exchange may go out: a known kind, within the month's and the day's limits of what it buys, and
    /// paid for by what the player holds. The first check that fails shows its code.
    /// </summary>
    public bool ValidateExchange(int exchangeType, int count)
    {
        var user = VData.Instance.UserData;
        var refusal = exchangeType switch
        {
            0 when user.ExchangeRemain_mintPoint_month < count => ResultCode.MONTHLY_EXCHANGE_LIMIT,
            0 when user.ExchangeRemain_mintPoint_day < count => ResultCode.DAILY_EXCHANGE_LIMIT,
            0
                when (long)KnightsData.KnightsPoint
                    < (long)count * BasisType.MintExchangeInfo.GetInt(MintPointPriceSeq) =>
                ResultCode.NOT_ENOUGH_KNIGHTS_COIN,
            1 when user.ExchangeRemain_mintToken_month < count => ResultCode.MONTHLY_EXCHANGE_LIMIT,
            1 when user.ExchangeRemain_mintToken_day < count => ResultCode.DAILY_EXCHANGE_LIMIT,
            1 when (long)user.MintPoint < (long)count * BasisType.MintExchangeInfo.GetInt(MintTokenPriceSeq) =>
                ResultCode.NOT_ENOUGH_MINT_POINT,
            0 or 1 => null,
            _ => ResultCode.UNKNOWN,
        };
        if (refusal is null)
            return true;

        refusal.ShowResultCode();
        return false;
    }

    /// <summary>The partner points of MVP points arrive as a coin mail, shown as a receipt.</summary>
    public static void ShowReceiveCoinMail(string title, int coin)
    {
        var rewards = new CRewardList();
        rewards.m_lstReward.Add(new CRewardData(eREWARD_TYPE.NFT_PAVO_POINT_MAIL, 0, coin, sendMail: true));
        UIStateManager.SendEventMessage(
            "OpenCommonRewardEffect",
            new CommonRewardEffectData(
                title,
                "",
                null,
                rewards,
                CommonRewardEffectType.Default,
                CommonRewardPopupDescType.RecvCoinMail
            )
        );
    }

    public void OnReceivePavoPointZero(Response response) =>
        UIManager.Instance.AlertPopupState(PartnerZeroText.ToText(eSTRING_TYPE.UI));
}
