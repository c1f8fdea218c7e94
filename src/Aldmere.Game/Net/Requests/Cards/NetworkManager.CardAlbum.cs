namespace Aldmere;

// The card album's rewards: the pages already paid, and the claim of a page whose every card the hero holds.
public sealed partial class NetworkManager
{
    private const string AlbumPageKey = "1";
    private const string AlbumPaidKey = "1";
    private const string AlbumMailDotKey = "rt1";

    /// <summary>Asks which pages have paid their rewards, and tells the album ("ResCardAlbumRewardList").</summary>
    public async Task RequestCardAlbumRewardList()
    {
        var reply = await Protocol.CARD_ALBUM_REWARD_LIST.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CardAlbumStateManager.Instance.SetRewarded(reply.GetIntArray(AlbumPaidKey) ?? []);
        UIStateManager.SendEventMessage("ResCardAlbumRewardList");
    }

    /// <summary>Claims a page's rewards, which come by mail; the album hears "ResCardAlbumReward" with the page.</summary>
    public async Task RequestCardAlbumReward(int albumIndex)
    {
        var request = Protocol.NewInstance();
        request.PutInt(AlbumPageKey, albumIndex);
        var reply = await Protocol.CARD_ALBUM_REWARD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        MailDataManager.SetUserMailExpiration(reply.GetLong(AlbumMailDotKey));
        UIStateManager.SendEventMessage("ResCardAlbumReward", reply.GetInt(AlbumPaidKey));
    }
}
