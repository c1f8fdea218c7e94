namespace Aldmere;

/// <summary>Which defeat popup a fallen hero sees.</summary>
public enum DefeatType
{
    Revive = 0,
    ReviveWithTimer = 1,
    ReviveWithWait = 2,
    FailedRaid = 3,
    FailedChallengeTower = 4,
    FailedDailyDungeon = 5,
    ReviveCollection = 6,
}
