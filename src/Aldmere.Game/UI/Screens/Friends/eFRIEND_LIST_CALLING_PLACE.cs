namespace Aldmere;

/// <summary>Where the friend list is asked for, which decides the screen that its reply opens.</summary>
public enum eFRIEND_LIST_CALLING_PLACE
{
    COLLECT = 0,
    RAID = 1,
    BATTLE = 2,
}
