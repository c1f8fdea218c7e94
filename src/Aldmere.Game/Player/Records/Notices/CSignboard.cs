namespace AldNet;

/// <summary>A message for the sign-board.</summary>
public sealed class CSignboard : ClientRecord
{
    public int m_index;
    public string m_contents = "";
    public int m_durationTime;
    public string m_languageType = "";
}

/// <summary>The news that someone has found a card.</summary>
public sealed class CRollingNotice : ClientRecord
{
    public long m_heroindex;
    public string m_heroname = "";
    public int m_fromcode;
    public CCardInfo m_cardinfo = new();
}
