namespace Aldmere;

/// <summary>How an item's growth turned out.</summary>
public enum eUpgradeResult
{
    NOEN = 0,
    DESTROY = 1,
    DROP = 2,
    FAIL = 3,
    SUCCESS = 4,
}
