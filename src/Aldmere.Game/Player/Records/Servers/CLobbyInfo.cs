namespace AldNet;

/// <summary>One server of the list, with the player's character there.</summary>
public sealed class CLobbyInfo : ClientRecord
{
    /// <summary>The server's number.</summary>
    public int server_name;
    public int group_id;

    /// <summary>An <see cref="eServerSaturatState"/> value.</summary>
    public int complex;

    /// <summary>An <see cref="eServerState"/> value.</summary>
    public int state;

    /// <summary>An <see cref="ePossibleCreateCharacter"/> value.</summary>
    public int create_flg;
    public int cid;
    public string nick = "";
    public int job;
    public int jobLevel;

    public CLobbyInfo() { }

    public CLobbyInfo(AuthServerList.ServerStatusJson.ServerInfo info)
    {
        server_name = info.server_name;
        group_id = info.group_id;
        complex = info.complex;
        state = info.state;
        create_flg = info.create_flg;
    }

    public CLobbyInfo(AllServerInfoPacket packet)
    {
        cid = packet.cid;
        nick = packet.nick ?? "";
        job = packet.job;
        jobLevel = packet.jobLevel;
        group_id = packet.serverGroupID;
        complex = (int)packet.serverSaturatState;
        state = (int)packet.serverCurrentState;
        create_flg = (int)packet.possiveCreateCharacter;
    }
}

/// <summary>A server's own account of its state.</summary>
public sealed class CLobbyInfoForServer : ClientRecord
{
    public int m_index;
    public int m_status;
    public int m_inspectStatus;
    public int m_recommend;
    public int m_blockNewAccount;
}
