namespace AldNet;

/// <summary>A room in a list.</summary>
public sealed class CRoomSummInfo : ClientRecord
{
    public int m_create_id;
    public long m_room_id;
    public string m_title = "";
    public List<CRoomHeroSummInfo> m_herosInfoList = [];
}

/// <summary>A hero in a listed room.</summary>
public sealed class CRoomHeroSummInfo : ClientRecord
{
    public int m_templateID;
    public int m_job;
    public int m_jobLevel;
    public int m_level;
}
