namespace Aldmere;

/// <summary>The side that a player or guild belongs to.</summary>
public enum eCAMP
{
    NONE = 0,
    VALHALLA = 1,
    HELHEIM = 2,
    AI = 3,
}
