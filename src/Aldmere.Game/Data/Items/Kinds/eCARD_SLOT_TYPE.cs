namespace Aldmere;

/// <summary>The kind of an item's card slots.</summary>
public enum eCARD_SLOT_TYPE
{
    NONE = 0,
    NORMAL = 1,
    SET = 2,
    COSTUME = 3,
    WEAPONCOSTUME = 4,
}
