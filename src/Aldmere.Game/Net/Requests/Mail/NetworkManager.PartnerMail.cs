namespace Aldmere;

// A mail of the partner tab, received through the partner service: the account must have linked it and logged in.
public sealed partial class NetworkManager
{
    private const int PartnerLinkQuestionText = 100008937;
    private const string PartnerMailDotTimeKey = "rt5";

    public async Task RequestNFTMailGet(CMailListInfo mailListInfo, MailWindowItem mailScrollViewItem)
    {
        // A row whose request ends in any way, a refused login or a fault included, takes taps again.
        try
        {
            if (!VData.Instance.UserData.IsPavoLinked())
            {
                AskToLinkThePartnerService(mailScrollViewItem);
                return;
            }

            if (!VData.Instance.UserData.IsPavoLogin && !await RequestPavoLogin())
            {
                mailScrollViewItem.IsAlreadyClicked = false;
                return;
            }

            var request = Protocol.NewInstance();
            request.PutInt(MailIdKey, (int)mailListInfo.m_seqID);
            var reply = await Protocol.REQUEST_COIN_MAIL_GET.SendAsync(request);
            mailScrollViewItem.IsAlreadyClicked = false;
            if (!reply.isSuccess)
            {
                reply.ShowResultCode();
                return;
            }

            if (reply.ContainsKey(PartnerMailDotTimeKey))
                MailDataManager.SetNFTMailExpiration(reply.GetLong(PartnerMailDotTimeKey));

            ForgetMail(mailListInfo);
            ShowMailReceipt(reply.GetCUD(), mailListInfo);
            MailDataManager.MailOwnCount--;
            RaiseMailRemoved();
        }
        catch
        {
            mailScrollViewItem.IsAlreadyClicked = false;
            throw;
        }
    }

    /// <summary>An account without a link is asked to link one in the options; the row waits for that answer.</summary>
    private static void AskToLinkThePartnerService(MailWindowItem mailScrollViewItem) =>
        UIManager.Instance.AlertPopupState(
            PartnerLinkQuestionText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => UIStateManager.SendEventMessage("closeMailconnectNFT"),
            CancelCallback: () => mailScrollViewItem.IsAlreadyClicked = false
        );
}
