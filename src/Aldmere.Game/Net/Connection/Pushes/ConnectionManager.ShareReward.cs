namespace Aldmere;

// The knights' share reward, which the open knights screen reloads and any other screen only counts.
public sealed partial class ConnectionManager
{
    private static void OnNotiShareReward(Response response)
    {
        var popup = UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup : null;
        if (popup is KnightsState)
        {
            NetworkManager.Instance.RequestKnightsInfo(isRefresh: true).WrapNetworkErrors();
            return;
        }

        var group = KnightsData.GetGroup;
        if (!group.IsOpen)
            return;

        group.ShareRewardCoin++;
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabShare, false);
    }
}
