namespace Aldmere;

/// <summary>What clears a sector or a stage.</summary>
public enum eCLEAR_TYPE
{
    NONE = 0,
    MONSTER_ALL_KILL = 1,
    CLEAR_MONSTER_KILL = 2,
    MONSTER_KILL_COUNT = 3,
    SURVIVAL_CHARACTER = 4,
}
