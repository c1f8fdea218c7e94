namespace Aldmere;

/// <summary>When the shop shows a product.</summary>
public enum eDISPLAY_SHOW_TYPE
{
    NONE = 0,
    ALWAYS = 1,
    SCHEDULE = 2,
}
