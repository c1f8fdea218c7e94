namespace Aldmere;

/// <summary>The tabs of the connection reward popup.</summary>
public enum eATTENDANCE_BTN_TYPE
{
    NONE = 0,
    ONLINEREWARD = 1,
    ONOFFLINEREWARD = 2,
    ATTENDANCE = 3,
}
