namespace AldNet;

/// <summary>An account that an operator disconnects.</summary>
public sealed class CMS_KickoutInfo : ClientRecord
{
    public long m_accountIndex;
    public string m_accountID = "";
    public KickoutType m_type = KickoutType.accountID;
}

/// <summary>Which field names the account.</summary>
public enum KickoutType
{
    accountIndex = 0,
    accountID = 1,
}
