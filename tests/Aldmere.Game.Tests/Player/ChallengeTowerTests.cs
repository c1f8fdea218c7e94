/*
 * Checks how ChallengeTowerData derives stage numbers and the current level from the records set
 * in it. The table of three levels must be filled before the holder is created, and the tests then
 * feed records through Set and select a level by ChallengeTowerIndex.
 */
namespace Aldmere.Tests;

public sealed class ChallengeTowerTests : PlayerStateTest
{
    private readonly ChallengeTowerData tower;

    public ChallengeTowerTests()
    {
        Fill(TowerOfChallengeDataManager.Instance, new { index = 1 }, new { index = 2 }, new { index = 3 });
        tower = new ChallengeTowerData();
    }

    private void Set(int level, ChallengeState state, int stage) =>
        tower.SetCUserChallenge(
            new CUserChallenge
            {
                m_templateID = level,
                m_state = state,
                m_stage = stage,
            }
        );

    /// <summary>
    /// A rewarded stage counts as cleared, so 7 gives 8 as the next to climb. A stage in progress
    /// is shown as it stands, even 0, while the stage to climb is at least 1. A disabled level has
    /// nothing cleared, yet shows its stage plus one.
    /// </summary>
    [Theory]
    [InlineData(ChallengeState.ING, 1, 0, 1, 1)]
    [InlineData(ChallengeState.ING, 0, 0, 1, 0)]
    [InlineData(ChallengeState.REWARDED, 20, 20, 21, 21)]
    [InlineData(ChallengeState.REWARDED, 7, 7, 8, 8)]
    [InlineData(ChallengeState.DISABLE, 5, 0, 1, 6)]
    public void StageNumbersFollowTheSelectedLevelsState(
        ChallengeState state,
        int stage,
        int lastCleared,
        int toClimb,
        int shown
    )
    {
        Set(2, state, stage);
        tower.ChallengeTowerIndex = 2;

        Assert.Equal(
            (lastCleared, toClimb, shown),
            (tower.StageNoLastCleared, tower.StageNo2Climb, tower.GetCurrentLevelStage())
        );
    }

    [Fact]
    public void ALevelClimbedToTheTopIsSkippedButEndsTheClimbingTest()
    {
        Set(1, ChallengeState.REWARDED, 20);
        Set(2, ChallengeState.ING, 3);

        // Level 1 is finished, so level 2 is the current one, but IsClimbing is false even though
        // level 2 is in progress.
        Assert.Equal(2, tower.CurrentClimbingTowerID);
        Assert.False(tower.IsClimbing);
    }

    [Fact]
    public void ARecordOfALevelThatTheTableLacksClearsTheWholeHolder()
    {
        tower.ChallengeTowerIndex = 1;
        tower.RemainFreeCount = 3;
        Set(1, ChallengeState.ING, 4);

        // Level 9 has no row, so this record resets everything, including the selection and level
        // 1's progress, and leaves the three table levels disabled.
        Set(9, ChallengeState.ING, 1);

        Assert.Equal((0, 0), (tower.ChallengeTowerIndex, tower.RemainFreeCount));
        Assert.All(tower.UserChallengeList, level => Assert.Equal(ChallengeState.DISABLE, level.m_state));
        Assert.Equal([1, 2, 3], tower.UserChallengeList.Select(level => level.m_templateID));
    }

    [Fact]
    public void TheFinalStageCountsEverySlotOfTheSelectedLevel()
    {
        tower.ChallengeTowerIndex = 1;
        Assert.Equal(ChallengeTowerData.maxTowerStage, tower.FinalStageNo);

        // No level has id 7, so there are no slots to count and the answer is 0.
        tower.ChallengeTowerIndex = 7;
        Assert.Equal(0, tower.FinalStageNo);
    }
}
