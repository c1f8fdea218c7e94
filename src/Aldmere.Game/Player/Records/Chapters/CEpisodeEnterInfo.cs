namespace AldNet;

/// <summary>The player's progress in one episode.</summary>
public sealed class CEpisodeEnterInfo : ClientRecord
{
    public int m_templateID;
    public EpisodeState m_episode_state;
    public int m_bEnter;
    public int m_curStar;
    public int m_maxStar;

    [Kept]
    public List<CChapterEnterInfo> capterList = [];
}

/// <summary>How far an episode has come.</summary>
public enum EpisodeState
{
    DISABLE = 0,
    OPEN = 1,
    ING = 2,
    DONE = 3,
    REWARDED = 4,
}
