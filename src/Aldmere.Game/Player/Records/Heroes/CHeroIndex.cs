/*
 * Ties an account id and a character id to a name, which is empty unless given.
 */
namespace AldNet;

/// <summary>Names one character.</summary>
public sealed class CHeroIndex : ClientRecord
{
    public long m_accountIndex;
    public long m_heroIndex;
    public string m_name = "";

    public CHeroIndex() { }

    public CHeroIndex(long UID, long CID, string name)
    {
        m_accountIndex = UID;
        m_heroIndex = CID;
        m_name = name;
    }
}
