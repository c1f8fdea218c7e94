/*
 * Feeds hand-built missions to the Init overloads of MissionStateManager and reads back the lists
 * it exposes. The argument type picks the overload: a CUserMissionList fills the daily and weekly
 * lists, a collection of CAccumulateMission the accumulated one, and a dictionary of tabs the
 * event missions. Constants and local settings are read during Init, so a test has to set them
 * beforehand.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The mission lists: locked content dropped, the order of every list, and the confirmed event numbers.</summary>
public sealed class MissionStateTests : PlayerStateTest
{
    [Fact]
    public void ListsShowWaitingRewardsFirstAndReceivedOnesLast()
    {
        MissionProgress[] states =
        [
            MissionProgress.ING,
            MissionProgress.REWARDED,
            MissionProgress.DONE,
            MissionProgress.DONE,
            MissionProgress.OPEN,
        ];
        // Paired by position with the states above: 7 is running, 1 rewarded, 9 and 3 done, 2
        // open. The two done missions come out by id as 3, 9, then 2 and 7, and the rewarded 1
        // goes last.
        int[] ids = [7, 1, 9, 3, 2];
        var list = new CUserMissionList();
        list.m_missionList[(int)eDAY_TYPE.WEEK] = ids.Zip(states)
            .ToDictionary(pair => pair.First, pair => Mission(pair.First, eCONDITION.ITEM_CRAFT, pair.Second));

        MissionStateManager.Instance.Init(list);

        Assert.Equal(
            [3, 9, 2, 7, 1],
            MissionStateManager.Instance.WeekMissionList!.Select(mission => mission.m_templateID)
        );
    }

    /// <summary>
    /// With the lock at 1 only the craft mission stays; at 2 the chapter and boss missions are kept
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 3 })]
    [InlineData(2, new[] { 1, 2, 3 })]
    public void TheScenarioLockDropsChapterAndBossMissionsFromTheDailyListOnly(int episodeLock, int[] kept)
    {
        Constants((BasisType.EpisodeLock, DataUnit.Integer, $"{episodeLock}"));
        var list = new CUserMissionList();
        list.m_missionList[(int)eDAY_TYPE.DAY] = new()
        {
            [1] = Mission(1, eCONDITION.CHAPTER_CLEAR_COUNT, MissionProgress.ING),
            [2] = Mission(2, eCONDITION.BOSS_MONSTER_KILL, MissionProgress.ING),
            [3] = Mission(3, eCONDITION.ITEM_CRAFT, MissionProgress.ING),
        };
        // Has the same condition as daily mission 1, so its survival under a lock of 1 shows that
        // the accumulated list is not filtered.
        var chapters = new CAccumulateMission { m_templateID = 5, m_condition = eCONDITION.CHAPTER_CLEAR_COUNT };

        MissionStateManager.Instance.Init(list);
        MissionStateManager.Instance.Init([chapters]);

        Assert.Equal(kept, MissionStateManager.Instance.DailyMissionList!.Select(mission => mission.m_templateID));
        Assert.Single(MissionStateManager.Instance.AccumulateMissionList!);
    }

    [Fact]
    public void ConfirmedEventNumbersOfEveryTabAreKept()
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        // 30 belongs to no mission in the tabs below and is dropped. 10 and 20 sit in different
        // tabs, so the numbers must be checked against all tabs together; going tab by tab would
        // lose one of them.
        settings.ConfirmEventMissionList = [10, 20, 30];
        var tabs = new Dictionary<MissionTabType, List<CUserEventMission>>
        {
            [MissionTabType.Event] = [new CUserEventMission { m_index = 10, Type = MissionTabType.Event }],
            [MissionTabType.NFT] = [new CUserEventMission { m_index = 20, Type = MissionTabType.NFT }],
        };

        MissionStateManager.Instance.Init(tabs);

        Assert.Equal([10, 20], settings.ConfirmEventMissionList);
    }

    private static CUserMission Mission(int id, eCONDITION condition, MissionProgress state) =>
        new()
        {
            m_templateID = id,
            m_mission_index = id,
            m_condition = condition,
            m_missionState = state,
        };
}
