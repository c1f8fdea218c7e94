namespace Aldmere;

/// <summary>Fetches the list of game servers and their states.</summary>
public partial class AuthServerList
{
    /// <summary>The status document; its keys are the field names.</summary>
    public sealed class ServerStatusJson
    {
        /// <summary>1 means success.</summary>
        public int ret;
        public string msg = "";
        public List<ServerInfo> servers = [];

        /// <summary>One game server.</summary>
        public sealed class ServerInfo
        {
            public int server_name;
            public int group_id;
            public int complex;
            public int state;
            public int create_flg;
        }
    }
}
