namespace AldNet;

/// <summary>Whether a guild dungeon's reward waits or was taken.</summary>
public enum RewardStatus
{
    NoReward = 0,
    CanGetReward = 1,
    GotReward = 2,
}

/// <summary>How far a guild has come with a dungeon.</summary>
public enum DungeonOpenState
{
    NotOpened = 0,
    Opened = 1,
    Cleared = 2,
}
