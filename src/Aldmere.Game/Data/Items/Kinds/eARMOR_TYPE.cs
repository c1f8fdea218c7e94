namespace Aldmere;

/// <summary>The part of the body that a piece of armour covers.</summary>
public enum eARMOR_TYPE
{
    NONE = 0,
    HEAD = 1,
    UPPER = 2,
    PANTS = 3,
    GLOVE = 4,
    BOOTS = 5,
}
