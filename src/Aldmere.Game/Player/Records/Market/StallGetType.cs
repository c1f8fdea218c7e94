namespace Aldmere;

/// <summary>What a request for the stalls' goods collects; the mailbox collects the purchases waiting there.</summary>
public enum eSTALL_GET_TYPE
{
    PURCHASE = 5,
}
