namespace AldNet;

/// <summary>A raid room in a list.</summary>
public sealed class CRaidInfoRoom2 : ClientRecord
{
    public string title = "";
    public bool is_secret;
    public int invite_id;
    public long unique_id;
    public stRaidInfoHeroInfo[] hero_info = [new(), new(), new()];
    public int state;
}

/// <summary>One of the three places of a listed raid room.</summary>
public sealed class stRaidInfoHeroInfo : ClientRecord
{
    public bool m_is_owner;
    public bool m_in_room;
    public long m_hero_index;
    public int m_templateID;
    public int m_job;
    public int m_jobLevel;
    public int m_level;
}
