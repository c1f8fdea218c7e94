namespace Aldmere;

/// <summary>Where the food description popup and its dim stand.</summary>
public enum eFoodDescPopupAppear
{
    NONE = 0,
    CENTER = 1,
    LEFT = 2,
    RIGHT = 3,
}
