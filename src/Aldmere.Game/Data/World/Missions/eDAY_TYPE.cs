namespace Aldmere;

/// <summary>The board that a mission belongs to.</summary>
public enum eDAY_TYPE
{
    NONE = 0,
    DAY = 1,
    WEEK = 2,
    EVENT = 3,
    TUTORIAL = 4,
}
