namespace AldNet;

/// <summary>The tracks of a pass.</summary>
public enum RewardType
{
    NONE = 0,
    NORMAL = 1,
    SPECIAL = 2,
    MAX = 3,
}
