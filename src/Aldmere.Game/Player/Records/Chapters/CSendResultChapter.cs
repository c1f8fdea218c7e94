namespace AldNet;

/// <summary>What the client reports when a chapter ends.</summary>
public sealed class CSendResultChapter : ClientRecord
{
    public int m_bClear;
    public int m_episodeID;
    public int m_chapterID;

    /// <summary>In hundredths of a second.</summary>
    public int m_play_time;
    public int m_play_Gold;
    public int m_MobKill;
    public int m_BossMobKill;
    public string m_token = "";
    public int m_ghostspawn_sector;

    /// <summary>1 for manual play, 0 for automatic play.</summary>
    public int m_play_Mode;
    public int m_ReviveCount;

    /// <summary>The player left the chapter from its pause, which is no defeat: the server gives no advice for it.</summary>
    public bool m_isGivenUp;
}
