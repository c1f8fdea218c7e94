namespace Aldmere;

/// <summary>How purchases of a product are limited.</summary>
public enum eBUY_TYPE
{
    NONE = 0,
    TERM_PRODUCT = 1,
    LIMIT_PRODUCT = 2,
    COMPLETE_TERM_PRODUCT = 3,
    COMPLETE_CYCLE_PRODUCT = 4,
}
