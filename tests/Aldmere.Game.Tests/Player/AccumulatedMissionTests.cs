/*
 * Walks a two-step mission through both claims and compares its order, target, count and state
 * after each.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>An accumulated mission's steps as its claims move it on.</summary>
public sealed class AccumulatedMissionTests
{
    /// <summary>
    /// The first step needs a count of 1 and the second a count of 5.
    /// </summary>
    private static CAccumulateMission Chain() =>
        new(
            new AccumulateMissionData
            {
                id = 301,
                condition = (int)eCONDITION.CHAPTER_CLEAR_COUNT,
                conditions = [new(1, (int)eREWARD_TYPE.GOLD, 0, 500), new(5, (int)eREWARD_TYPE.RUBY, 0, 10)],
            }
        );

    [Fact]
    public void EachClaimTakesItsTargetOffAndTheLastLeavesTheMissionRewardedForGood()
    {
        var chain = Chain();
        chain.SetProgress(6);

        // 6 less the target 1 leaves 5, which already meets the second target, hence DONE.
        chain.Claimed();
        Assert.Equal((2, 5, 5, MissionProgress.DONE), Of(chain));

        // 5 less 5 leaves 0; with no third step, order and target stay put.
        chain.Claimed();
        Assert.Equal((2, 5, 0, MissionProgress.REWARDED), Of(chain));
    }

    private static (int Order, int Target, int Count, MissionProgress State) Of(CAccumulateMission chain) =>
        (chain.m_accumulate_order, chain.m_condition_count_max, chain.m_condition_count, chain.m_missionState);
}
