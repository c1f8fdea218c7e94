using AldNet.Launcher;

namespace Aldmere;

// What the town asks of the server on entry and after the game server has been joined again; none of it is awaited.
public sealed partial class TownState_Running
{
    private const float ShopRecallSeconds = 60;

    private static bool IsAtGameServer => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle);

    /// <summary>The entry requests, in their order.</summary>
    public void SendEntryRequests()
    {
        ReqEpisodeInfo();
        ReqChallengeList();
        ReqShopinfo();
        ReqKnightsShopInfo();
        ReqGuildShopInfo();
        CmsEventManager.Instance.ReqEventBannerInfo();
    }

    /// <summary>Prepares the episode list once; nothing is sent.</summary>
    public void ReqEpisodeInfo()
    {
        var episodes = VData.Instance.EpisodeMng;
        if (episodes.IsLoadComplete)
            return;

        episodes.IsLoadComplete = true;
        if (!IsAtGameServer)
            return;

        episodes.Init();
        NetworkManager.LoadEpisode = 0;
        NetworkManager.OpenEpisodeidx = 0;
    }

    /// <summary>Reading the list builds one record a tower level when it is empty.</summary>
    public static void ReqChallengeList() => _ = VData.Instance.ChallengeTower.UserChallengeList;

    public static void ReqShopinfo()
    {
        if (ShopStateManager.ShopInfoList is { Count: > 0 })
            return;

        NetworkManager.Instance.RequestShopInfoList(true).WrapNetworkErrors();
        ShopStateManager.Instance.SetReCallTimer(ShopRecallSeconds);
    }

    public static void ReqKnightsShopInfo() => NetworkManager.Instance.RequestKnightsShopInfo().WrapNetworkErrors();

    public static void ReqGuildShopInfo() => NetworkManager.Instance.RequestGuildShopInfo().WrapNetworkErrors();

    public static void ReqWorldBossInfo()
    {
        if (!VData.Instance.WorldBoss.RecvData.IsRecvData && IsAtGameServer)
            NetworkManager.Instance.RequestWorldBossRankInfo().WrapNetworkErrors();
    }

    public static void SetAdvterLevelPopup()
    {
        if (IsAtGameServer)
            NetworkManager.Instance.RequestAdvrLevelEventStatus().WrapNetworkErrors();
    }

    public static void ConsumeRemainItems() => InAppBillingManager.Instance.ConsumeRemainItems();

    public static IEnumerator IsCompletedEpisodeInfo()
    {
        while (NetworkManager.LoadEpisode != -1 && IsAtGameServer)
            yield return null;
    }

    /// <summary>After a rejoin, the episodes and banners are asked for again unless the episodes are loading.</summary>
    public void OnEndBattleConnectProcessing()
    {
        if (NetworkManager.LoadEpisode != 0)
        {
            UIStateManager.SendEventMessage("EndBattleConnectProcessing");
            return;
        }

        Owner.StartRoutine(CorReqPacketWithEndBattleConnectProcessing());
    }

    public IEnumerator CorReqPacketWithEndBattleConnectProcessing()
    {
        ReqEpisodeInfo();
        CmsEventManager.Instance.ReqEventBannerInfo();
        while (!isTownManagerValid())
            yield return null;

        if (TownSubManager.Instance is { } view)
            Owner.StartRoutine(view.InitBannerFrame());
        UIStateManager.SendEventMessage("EndBattleConnectProcessing");
    }

    /// <summary>Lifts the loading screen once every other hero of the town has loaded.</summary>
    public IEnumerator OnEndNotiHeroList()
    {
        yield return Owner.StartRoutine(CorRemoveLoading());
    }

    public IEnumerator CorRemoveLoading()
    {
        while (!TownUnitLoadmanager.IsLoadAllUnit)
            yield return null;

        RemoveLoading();
    }
}
