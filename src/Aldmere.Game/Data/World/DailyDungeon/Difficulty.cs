namespace Aldmere;

/// <summary>The difficulty of a daily dungeon, a raid or a story pass.</summary>
public enum Difficulty
{
    None = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
    Expert = 4,
    MVP = 5,
}
