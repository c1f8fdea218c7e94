namespace Aldmere;

/// <summary>What one try at an event costs.</summary>
public enum eNEED_TOKEN
{
    NONE = 0,
    GOLD = 1,
    RUBY = 2,
    ITEM = 3,
    ACTION_POINT = 4,
    RANK_POINT = 5,
}
