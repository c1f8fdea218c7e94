namespace AldNet;

/// <summary>A whole mail, with its sender and text.</summary>
public sealed class CMailInfo : ClientRecord
{
    public long m_mailId;
    public int m_mailType;
    public long m_mailFrom;
    public long m_mailTo;
    public string m_title = "";
    public string m_text = "";
    public long m_item;
    public int m_itemType;
    public int m_count;
    public double m_remainTime;
    public int m_langType;
    public int m_isNew;
    public int m_tab_id;
}

/// <summary>How much mail waits, and for how long.</summary>
public sealed class CMailLoginInfo
{
    public int m_mailCount;
    public double m_remainSecond;
}
