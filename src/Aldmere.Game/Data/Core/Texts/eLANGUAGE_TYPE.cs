namespace Aldmere;

/// <summary>The languages that the text table has a column for.</summary>
public enum eLANGUAGE_TYPE
{
    en = 0,
    ko = 1,
    zh_Hans = 2,
    zh_Hant = 3,
    th = 4,
    pt = 5,
    tl = 6,
    vi = 7,
    ru = 8,
    ms = 9,
    id = 10,
}
