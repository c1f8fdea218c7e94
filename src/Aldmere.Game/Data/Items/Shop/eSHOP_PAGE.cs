namespace Aldmere;

/// <summary>The page layout that lists a product.</summary>
public enum eSHOP_PAGE
{
    SCROLL_VIEW = 0,
    FIRST_CHARGE = 1,
    ACCRUE_CHARGE = 2,
}
