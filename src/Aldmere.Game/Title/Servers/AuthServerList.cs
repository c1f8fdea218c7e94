namespace Aldmere;

// Reading the game servers' states from the resource address.
public partial class AuthServerList
{
    private const string StatusPath = "/jsp/servers.jsp";
    private const int Success = 1;
    private const int PollMilliseconds = 100;

    /// <summary>Replaces the server groups with those of the status document, and tells the title.</summary>
    /// <exception cref="InvalidDataException">The reply is no status document.</exception>
    public static async Task RequestServerStatus()
    {
        var address = $"{ServerSettings.Instance.serverConfig.resourceUrl}{StatusPath}?t={Time.Now.Ticks}";
        using var request = WebRequest.Get(address);
        _ = request.Send();
        while (!request.IsDone)
            await Await.Delay(PollMilliseconds / 1000f);

        if (!JsonFileHelper.ReadString(request.Text, out ServerStatusJson? status))
            throw new InvalidDataException($"{address} gave no server status.");

        if (status.ret != Success)
            return;

        var servers = VData.Instance.ServerData ??= new();
        servers.ClearLobby();
        foreach (var server in status.servers)
        {
            servers.AddLobby(
                new CLobbyInfo
                {
                    server_name = server.server_name,
                    group_id = server.group_id,
                    complex = server.complex,
                    state = server.state,
                    create_flg = server.create_flg,
                }
            );
        }

        GameStateManager.SendEventMessage("OnServerSelect");
    }
}
