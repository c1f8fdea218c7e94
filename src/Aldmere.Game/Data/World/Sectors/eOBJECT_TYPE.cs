namespace Aldmere;

/// <summary>The kinds of object that a sector can hold.</summary>
public enum eOBJECT_TYPE
{
    SECTOR_DOOR = 1,
}
