namespace Aldmere;

// The state of the month's first-purchase bonus, asked whenever its popup shows.
public sealed partial class NetworkManager
{
    public async Task RequestFirstPayBonusInfo()
    {
        var reply = await Protocol.MONTH_PAYMENT_BONUS_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        FirstPayBonusData.SetData(ParseFirstPayBonus(reply));
    }
}
