using AldNet.Launcher;

namespace Aldmere;

// Which server the client talks to; battle messages go to the room protocol of the current mode.
public partial class NetworkManager
{
    public ServerMode serverMode { get; set; }

    public bool IsSameServer(ServerMode mode) => serverMode == mode;

    public void ConnectEntry() => serverMode = ServerMode.ServerMode_Entry;

    /// <summary>Back at the lobby, with the account asked for again.</summary>
    public void ConnectLobby()
    {
        serverMode = ServerMode.ServerMode_Lobby;
        RequestUserInfo().WrapNetworkErrors();
    }

    public void ConnectBattle() => serverMode = ServerMode.ServerMode_Battle;

    public void ConnectRaid() => serverMode = ServerMode.ServerMode_Raid;

    public void ConnectPvP() => serverMode = ServerMode.ServerMode_PvP;

    public void ConnectCollect() => serverMode = ServerMode.ServerMode_Collect;

    public void ConnectGuildWar() => serverMode = ServerMode.ServerMode_GuildWar;

    public void ConnectScuffles() => serverMode = ServerMode.ServerMode_Scuffles;
}
