namespace Aldmere;

/// <summary>How a mission's claim ended, as a sender of "OnCallbackMissionReward" tells it.</summary>
public enum MissionRewardResult
{
    OK = 0,
    UNKNOWN_ERROR = 1,
    INVALID_HERO_INDEX = 2045,
    ALREADY_GET = 2046,
    MAX_MAIL_BOX = 2070,
    MISSION_ING = 2080,
    REWARD_FAIL = 2081,
    INVALID_MISSION = 2082,
}

/// <summary>The kind of mission that a claim's result names.</summary>
public enum MissionType
{
    None = 0,
    DailyAndWeek = 1,
    Event = 2,
    Accumulate = 3,
}
