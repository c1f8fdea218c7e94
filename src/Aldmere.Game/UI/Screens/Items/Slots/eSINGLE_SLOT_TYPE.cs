namespace Aldmere;

/// <summary>Which side of a dual slot holds something.</summary>
public enum eSINGLE_SLOT_TYPE
{
    ERROR = -1,
    NONE = 0,
    ITEM = 1,
    CARD = 2,
}
