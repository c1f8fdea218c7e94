namespace AldNet;

/// <summary>The raid room that the player is in.</summary>
public sealed class CRaidRoomInfo : ClientRecord
{
    public int m_group_id;
    public eRaidDifficulty m_difficulty;
    public int m_raid_id;
    public int m_channel;
    public int m_room_id;
    public int m_max_player;
    public int m_cur_player;
    public string m_roomtitle = "";
    public bool m_bSecret;
    public int m_invite_id;
    public string m_hero_log_text = "";
}

/// <summary>The difficulties of a raid.</summary>
public enum eRaidDifficulty
{
    None = 0,
    Normal = 1,
    Hard = 2,
    Expert = 3,
    MAX = 4,
}
