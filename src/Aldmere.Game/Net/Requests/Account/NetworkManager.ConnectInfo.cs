using AldNet;

namespace Aldmere;

// The times behind the connection rewards, and the list of every server with the account's hero on each.
public sealed partial class NetworkManager
{
    private const string SecondsTodayKey = "1";
    private const string NextOnlineRewardKey = "2";
    private const string CurrencyTreeKey = "3";
    private const string ResourceTreeKey = "4";
    private const string ServerGroupsKey = "1";

    /// <summary>Fetches today's connected time, the next online reward and the growth of the two reward trees.</summary>
    public async Task InitConnectionRewardInfo()
    {
        var account = VData.Instance.UserData;
        account.DAY_CONNECTION_REALTIME = 0;
        account.connection_reward_idx = 0;
        account.MIREL_TREE_REALTIME = 0;
        account.RESOURCE_TREE_REALTIEM = 0;
        var reply = await Protocol.REQUEST_GET_CONNECT_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var mostGrowth = BasisType.ConnectOnOfflineMaxTime.GetInt();
        account.DAY_CONNECTION_REALTIME = reply.GetInt(SecondsTodayKey);
        account.connection_reward_idx = reply.GetInt(NextOnlineRewardKey);
        account.MIREL_TREE_REALTIME = Math.Clamp(reply.GetInt(CurrencyTreeKey), 0, mostGrowth);
        account.RESOURCE_TREE_REALTIEM = Math.Clamp(reply.GetInt(ResourceTreeKey), 0, mostGrowth);
        UIStateManager.SendEventMessage("ReceiveConnectInfo");
    }

    /// <summary>Fetches every server group for the server selection; a failed list leaves the last one.</summary>
    public async Task RequestAllServerInfo()
    {
        var reply = await Protocol.REQUEST_ALLSERVERINFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var servers = VData.Instance.ServerData ??= new ServerInfoManager();
        if (servers.IsLobbyList())
        {
            servers.serverLobbyList.Clear();
            servers.GetSelectLobbyInfo()?.clear();
        }

        var chosenGroup = ConnectionManager.Instance.GetSelectServerGroupId();
        foreach (var packet in reply.GetPacketArray<AllServerInfoPacket>(ServerGroupsKey) ?? [])
        {
            servers.AddLobby(new CLobbyInfo(packet));
            if (packet.serverGroupID == chosenGroup)
                servers.SetSelectLobbyInfo(new CLobbyInfo(packet));
        }

        UIStateManager.SendEventMessage("ClickServerChange");
    }
}
