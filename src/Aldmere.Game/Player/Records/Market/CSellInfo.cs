namespace AldNet;

/// <summary>How many of one item to sell.</summary>
public sealed class CSellInfo : ClientRecord
{
    public long m_uniqueID;
    public int m_sellCount;

    public CSellInfo() { }

    public CSellInfo(long UID, int Count)
    {
        m_uniqueID = UID;
        m_sellCount = Count;
    }
}

/// <summary>A number of items of one kind.</summary>
public sealed class CItemCount : ClientRecord
{
    public long m_itemTemplateID;
    public int m_itemCount;
}
