namespace Aldmere;

/// <summary>The kind of defeat popup that "OpenDefeatPopup" asks for.</summary>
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
