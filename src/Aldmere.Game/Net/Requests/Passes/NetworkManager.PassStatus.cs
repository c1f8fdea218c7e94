namespace Aldmere;

// Whether the adventure pass has opened, and whether the NFT pass is the special one.
public sealed partial class NetworkManager
{
    private const string WaitUntilOpenKey = "1";
    private const string SpecialNftKey = "2";

    /// <summary>A wait that means the pass never opens.</summary>
    private const long NeverOpens = long.MaxValue;

    /// <summary>Asks again one second after the pass should have opened.</summary>
    private const float AskAgainMargin = 1f;

    /// <summary>Learns whether the adventure pass is open; while it is not, asks again when it should be.</summary>
    public async Task RequestAdvrLevelEventStatus()
    {
        var reply = await Protocol.ADVR_LEVEL_EVENT_STATUS.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var wait = reply.GetLong(WaitUntilOpenKey);
        if (wait < 1)
        {
            AdventureEventData.SeasonStartTime = ServerTime.UtcNow.AddMilliseconds(wait);
            AdventureEventData.SeasonExpireDate = ServerTime.UtcNow.AddYears(1);
            UIStateManager.SendEventMessage("NotiActiveMainButtonDim", TownMainButton.ButtonType.ADVENTURER, false);
            return;
        }

        if (wait != NeverOpens)
        {
            GameUtility.RunCallbackAfterSeconds(
                wait * 0.001f + AskAgainMargin,
                () => RequestAdvrLevelEventStatus().WrapNetworkErrors()
            );
        }

        UIStateManager.SendEventMessage("NotiActiveMainButtonDim", TownMainButton.ButtonType.ADVENTURER, true);
    }

    /// <summary>Learns whether the current NFT pass is the special one; a refusal changes nothing.</summary>
    public async Task CheckNftSpecialPass()
    {
        var reply = await Protocol.ADVR_NFT_PROGRESS.SendAsync();
        if (reply.isSuccess)
            AdventureEventData.IsCurrSpecialNFT = reply.GetBool(SpecialNftKey);
    }
}
