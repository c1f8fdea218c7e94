namespace Aldmere;

/// <summary>The mark in the corner of a product.</summary>
public enum eMARK_TYPE
{
    NONE = 0,
    NEW = 1,
    HOT = 2,
    EVENT = 3,
}
