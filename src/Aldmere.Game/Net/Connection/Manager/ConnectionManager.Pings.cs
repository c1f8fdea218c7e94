/*
 * Runs three routines while the client is connected: a main ping, a UDP ping and a watch on the
 * device's network. OnLogin starts both pings once the game server accepts, and OnConnection
 * starts the watch. The main ping is sent once per run, and OnRequestPingPong starts the next
 * wait, so without a reply no further one is sent. The UDP ping repeats by itself.
 */
namespace Aldmere;

// Keeping the session alive, and the status that comes back with each ping.
public sealed partial class ConnectionManager
{
    private const float PING_DELAY = 30f;
    private const float UDP_PING_DELAY = 6f;

    /// <summary>A slowed or paused game still counts its time at this rate.</summary>
    private const float SlowestPingRate = 0.5f;

    private static readonly (string Key, Action<long> Set)[] MailExpirations =
    [
        ("rt1", MailDataManager.SetUserMailExpiration),
        ("rt2", MailDataManager.SetShopMailExpiration),
        ("rt3", MailDataManager.SetTradeMailExpiration),
        ("rt4", MailDataManager.SetFriendMailExpiration),
        ("rt5", MailDataManager.SetNFTMailExpiration),
        ("rt6", MailDataManager.SetCouponMailExpiration),
    ];

    private Routine? coPing;
    private Routine? coPingUDP;
    private Routine? coNetworkCheck;

    public void StartPingPong() => Restart(ref coPing, YieldPingPong());

    public void StartPingPongUDP() => Restart(ref coPingUDP, YieldPingPongUDP());

    public void StartCheckInternetState() => Restart(ref coNetworkCheck, YieldCheckNetworkState());

    private static void OnUdpPingError(Response response)
    {
        if (!response.isSuccess)
            ShowRestartPopup(response.resultCode.GetDescription());
    }

    /// <summary>The co-operative dungeon's bonus period, as the ping reply states it.</summary>
    private static void UpdateHotTime(CDungeonHotTimePacket period) =>
        VData.Instance.Collect.InitHotTime(period.IsOpen, period.RemainMilliseconds);

    private static void UpdateFixedNotice(Response response)
    {
        var version = response.GetInt("noti_ver");
        // Only a higher version replaces the notice: with version 5 held, another 5 is ignored.
        if (ChatManager.Instance.FIXNOTI.Ver >= version)
            return;

        ChatManager.Instance.FIXNOTI = new(version, (response.GetUtfString("noti") ?? "").ToServerText());
        UIStateManager.SendEventMessage("RES_RefreshCenterChat");
        UIStateManager.SendEventMessage("RES_RefreshFixNotiInBigChat");
    }

    private void OnRequestPingPong(Response response)
    {
        // First, so that a status that cannot be applied does not end the pings.
        StartPingPong();
        // The clock is set before the passes are updated, because they add their remaining time to
        // ServerTime.UtcNow.
        if (response.ContainsKey("st"))
            ServerTime.Initialize(response.GetLong("st"));

        if (response.ContainsKey("cht"))
            UpdateHotTime(response.GetPacket<CDungeonHotTimePacket>("cht"));

        foreach (var (key, set) in MailExpirations.Where(tab => response.ContainsKey(tab.Key)))
            set(response.GetLong(key));

        if (response.ContainsKey("noti_ver"))
            UpdateFixedNotice(response);

        // Called without a key check, unlike the parts above, since a missing season key is itself
        // news: it ends the current season.
        UpdateSeasonPass(response);
        UpdateNftPass(response);
    }

    private void Restart(ref Routine? running, IEnumerator routine)
    {
        // Stopping the earlier run keeps one routine per field; otherwise each restart would add
        // another stream of pings.
        if (running is not null)
            StopRoutine(running);

        running = StartRoutine(routine);
    }

    private IEnumerator YieldPingPong()
    {
        if (!IsConnected())
            yield break;

        // At normal speed the wait takes 30 seconds. At double speed it takes 15, and in a paused
        // game 60, since the rate does not fall below 0.5.
        for (
            var elapsed = 0f;
            elapsed < PING_DELAY;
            elapsed += Time.UnscaledDeltaTime * Math.Max(Time.TimeScale, SlowestPingRate)
        )
            yield return null;

        if (!IsConnected())
            yield break;

        Protocol.REQUEST_PING.SendAsync(new WireObject { ["1"] = (long)Time.RealtimeSinceStartup }).WrapNetworkErrors();
        StartPingPongUDP();
    }

    private IEnumerator YieldPingPongUDP()
    {
        while (IsConnected())
        {
            yield return new WaitForSecondsRealtime(UDP_PING_DELAY);
            // The connection may have closed during the wait, so it is checked again before
            // sending.
            if (IsConnected())
                Protocol.SEND_UDP_PING.SendAsync().WrapNetworkErrors();
        }
    }

    private IEnumerator YieldCheckNetworkState()
    {
        var reachability = Platform.Device.Reachability;
        // Compares with the state at the start, so a switch from one kind of network to another
        // ends the connection just as a loss does.
        while (IsConnected() && Platform.Device.Reachability == reachability)
            yield return null;

        if (!IsConnected())
            yield break;

        // Disconnect removes the listeners first, so OnConnectionLost does not run for this close,
        // and the queues have to be cleared here.
        Disconnect();
        ClearQueues();
    }
}
