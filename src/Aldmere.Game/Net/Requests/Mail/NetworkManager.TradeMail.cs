using AldNet;
using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere;

// The trade mail: what was bought at a stall, received into the bag.
public sealed partial class NetworkManager
{
    private const string TradeMailKey = "1";
    private const int TradeMailContent = 99800;

    /// <summary>
    /// Receives one purchase of the trade mail into the bag and shows it; the trade mail's dot stays lit while any
    /// purchase waits.
    /// </summary>
    public async Task RequestTradeMailGet(CMailListInfo mailInfo, MailWindowItem mailScrollViewItem)
    {
        try
        {
            var request = Protocol.NewInstance();
            request.PutLong(TradeMailKey, mailInfo.m_seqID);
            var reply = await Protocol.TRADE_MAIL_GET.SendAsync(request);
            mailScrollViewItem.IsAlreadyClicked = false;
            if (!reply.isSuccess)
            {
                reply.ShowResultCode();
                return;
            }

            ForgetMail(mailInfo);
            var update = reply.GetCUD();
            CharacterUpdateDataManager.SetCUD(update, false, false);
            var row = update.items is [{ char_item: var item }, ..]
                ? ItemInfoDataManager.Instance.Get(item.item_id)
                : null;
            if (row is not null)
            {
                AcquireEffectUtil.ShowAcquireItemEffect(
                    row,
                    mailInfo.m_itemCount,
                    mailInfo.m_title,
                    contentIndex: TradeMailContent,
                    Kind.RecvInven,
                    null
                );
            }

            MailDataManager.MailOwnCount--;
            MailDataManager.SetTradeMailExpiration(MailDataManager.MailOwnCount > 0 ? long.MaxValue : 0);
            UIStateManager.SendEventMessage("RemoveReceivedMail", true);
            UIStateManager.SendEventMessage("RefreshMailList");
        }
        finally
        {
            mailScrollViewItem.IsAlreadyClicked = false;
        }
    }
}
