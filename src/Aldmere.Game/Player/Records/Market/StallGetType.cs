namespace Aldmere;

/// <summary>What a request for the stalls' goods collects; the mailbox collects the purchases waiting there.</summary>
public enum eSTALL_GET_TYPE
{
    /// <summary>The earnings of the sales, in gold whatever the name says.</summary>
    DIAMOND = 4,
    PURCHASE = 5,
    RECALL_UNSOLD = 99,
}
