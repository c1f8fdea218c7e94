namespace Aldmere;

/// <summary>The two collections of the costume closet.</summary>
public enum eCLOSET_TYPE
{
    WEAPON = 0,
    ARMOR = 1,
}
