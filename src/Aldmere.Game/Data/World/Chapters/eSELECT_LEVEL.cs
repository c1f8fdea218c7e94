namespace Aldmere;

/// <summary>The difficulty of an episode, which is also the first digit of its id.</summary>
public enum eSELECT_LEVEL
{
    NONE = 0,
    EASY = 1,
    NORMAL = 2,
    MVP = 3,
}
