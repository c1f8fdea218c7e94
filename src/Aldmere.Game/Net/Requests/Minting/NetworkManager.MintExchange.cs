/*
 * Runs two exchanges told apart by a type number, 0 buying mint points and 1 buying tokens, and
 * fetches the account's meta id. RequestMintExchange checks the order locally, sends it, stores
 * the limits left, and hands a transfer whose status is below 1 to RequestTokenExchangeVerify.
 * That method polls through MintPolls under a blocking overlay and tells whether the server
 * confirmed the transfer. For tokens, its answer picks the closing message and decides whether the
 * local balance changes.
 */
namespace Aldmere;

// The trading orders' exchanges of mint power for mint points and of mint points for tokens, and the meta id.
public sealed partial class NetworkManager
{
    public const string TokenExchangeOverlay = "Token_Exchange";
    private const string ExchangeTypeKey = "1";
    private const string ExchangeCountKey = "2";
    /// <summary>
    /// Request and reply number their keys separately: "2" is the count going out and the day's
    /// remaining limit coming back.
    /// </summary>
    private const string ExchangeDayLeftKey = "2";
    private const string ExchangeMonthLeftKey = "3";
    private const string ExchangeTransferKey = "tx";
    private const string SwapHashKey = "1";
    private const string SwapAmountKey = "2";
    private const string SwapStatusKey = "3";
    private const string SwapVerifiedKey = "1";
    private const string SwapDayLeftKey = "3";
    private const string SwapMonthLeftKey = "4";
    private const string MetaUidKey = "1";
    private const int TokenType = 1;
    private const int ExchangeWaitText = 209000090;
    private const int ExchangeUnverifiedText = 209000091;
    private const int ExchangeDoneText = 140000204;
    private const int ExchangeTitleText = 140000203;

    public async Task RequestMintExchange(int exchangeType, int count)
    {
        // ValidateExchange shows the reason for a refusal itself, so nothing more is reported
        // here. It also lets only types 0 and 1 through, which the two-way choices below depend
        // on.
        if (!ValidateExchange(exchangeType, count))
            return;

        var request = Protocol.NewInstance();
        request.PutInt(ExchangeTypeKey, exchangeType);
        request.PutInt(ExchangeCountKey, count);
        var reply = await Protocol.REQUEST_MINT_POINT_EXCHANGE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        PushMessagingManager.Instance.RequestEventTracking(
            exchangeType == 0 ? eAnalytics.A_MAIN_SHARE_POINT_SWAP : eAnalytics.A_MAIN_MINT_TOKEN_SWAP
        );
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        // Both limits are stored together; if either key is missing, the earlier values stay.
        if (reply.ContainsKey(ExchangeDayLeftKey) && reply.ContainsKey(ExchangeMonthLeftKey))
            VData.Instance.UserData.SetExchangeRemain(
                exchangeType,
                reply.GetInt(ExchangeDayLeftKey),
                reply.GetInt(ExchangeMonthLeftKey)
            );

        var verified = false;
        var message = ExchangeUnverifiedText;
        if (reply.GetSFSObject(ExchangeTransferKey) is { } transfer && transfer.GetInt(SwapStatusKey) < 1)
        {
            verified = await RequestTokenExchangeVerify(
                transfer.GetUtfString(SwapHashKey) ?? "",
                transfer.GetUtfString(SwapAmountKey) ?? ""
            );
            message = verified ? ExchangeDoneText : ExchangeUnverifiedText;
        }

        // Type 0 shows the done text whatever the verification gave; the message chosen above
        // counts for tokens alone.
        var shown = exchangeType == TokenType ? message : ExchangeDoneText;
        UIManager.Instance.AlertPopupState(
            shown.ToText(eSTRING_TYPE.UI),
            title: ExchangeTitleText.ToText(eSTRING_TYPE.UI)
        );
        // The balance moves by the count ordered, and only once the transfer is confirmed; a
        // timeout or a refusal leaves it untouched.
        if (exchangeType == TokenType && verified)
            ImmutableManager.ChangeERC20Balance(count);
        UIStateManager.SendEventMessage("RES_MintExchange");
    }

    /// <summary>
    /// Asks every two seconds until the server has seen the tokens arrive; true once it has. The overlay comes down
    /// on every end, and after about two minutes unseen the player is told to try again later.
    /// </summary>
    public async Task<bool> RequestTokenExchangeVerify(string txHash, string amount)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(SwapHashKey, txHash);
        request.PutUtfString(SwapAmountKey, amount);
        UIManager.Instance.SetNetworkBlock(true, TokenExchangeOverlay, 0, ExchangeWaitText.ToText(eSTRING_TYPE.UI));
        try
        {
            var isVerified = false;
            // The result of UntilSettled is dropped because it is true for a refused request as
            // well. A refusal on the third ask, for example, ends the polling as settled while
            // isVerified stays false.
            await MintPolls.UntilSettled(async () =>
            {
                var reply = await Protocol.REQUEST_TOKEN_SWAP_VERIFY.SendAsync(request);
                if (!reply.isSuccess)
                {
                    reply.ShowResultCode();
                    // True here only stops the asking, since a refused request would otherwise be
                    // repeated and show its message each time.
                    return true;
                }

                // Zero or less means not confirmed yet, so another ask follows after the wait.
                // With 60 asks there are 59 waits of 2 seconds, 118 seconds plus the time the
                // replies take.
                if (reply.GetInt(SwapVerifiedKey) <= 0)
                    return false;

                if (reply.ContainsKey(Response.CharacterUpdateKey))
                    CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
                if (reply.ContainsKey(SwapDayLeftKey) && reply.ContainsKey(SwapMonthLeftKey))
                    VData.Instance.UserData.SetExchangeRemain(
                        TokenType,
                        reply.GetInt(SwapDayLeftKey),
                        reply.GetInt(SwapMonthLeftKey)
                    );
                isVerified = true;
                return true;
            });
            return isVerified;
        }
        finally
        {
            // An exception from the polling passes through here too and then goes on to the
            // caller, so RequestMintExchange ends without its closing popup.
            UIManager.Instance.SetNetworkBlock(false, TokenExchangeOverlay, 1, "");
        }
    }

    /// <summary>Learns the account's meta id, then calls back; a refusal calls nothing.</summary>
    public async Task RequestMetaPointInfo(Action callback)
    {
        var reply = await Protocol.REQUEST_META_POINT_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A success without the key keeps the earlier MetaUid, and the callback still runs.
        if (reply.ContainsKey(MetaUidKey))
            VData.Instance.UserData.MetaUid = reply.GetLong(MetaUidKey);
        callback();
    }
}
