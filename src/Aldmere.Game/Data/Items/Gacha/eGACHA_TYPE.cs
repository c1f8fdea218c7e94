namespace Aldmere;

/// <summary>How an item draw finds its group of pools.</summary>
public enum eGACHA_TYPE
{
    NONE = 0,
    NORMAL = 1,
    CHECK_LV_CLASS = 2,
}
