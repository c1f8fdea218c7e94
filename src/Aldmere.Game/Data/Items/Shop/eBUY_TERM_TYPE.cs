namespace Aldmere;

/// <summary>The period after which a purchase limit starts afresh.</summary>
public enum eBUY_TERM_TYPE
{
    NONE = 0,
    DAILY = 1,
    WEEKLY = 2,
    HALF_MONTH = 3,
    MONTH = 4,
}
