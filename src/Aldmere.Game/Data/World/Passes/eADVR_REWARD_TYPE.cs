namespace Aldmere;

/// <summary>The reward ladders that a pass season can use.</summary>
public enum eADVR_REWARD_TYPE
{
    NONE = 0,
    REWARD_GROUP_A = 1,
    REWARD_GROUP_B = 2,
    REWARD_GROUP_C = 3,
    REWARD_GROUP_D = 4,
}
