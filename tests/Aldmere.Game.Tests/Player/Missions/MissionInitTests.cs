/*
 * Replays mission records through NetworkManager and reads the result from AppealBoardData and
 * MissionStateManager. The constructor defines three step missions, gives them their order on the
 * board and clears the static board. Join runs MissionInit with its flag set, which rebuilds the
 * board, while OnMissionInit stands for the daily reset, which leaves the board as it is. Later
 * counts arrive through ConnectionManager.UpdateMission. Progress is sent per condition rather
 * than per mission, so each step uses a condition of its own.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>Rebuilding the missions and the step-mission board from the server's mission record.</summary>
public sealed class MissionInitTests : PlayerStateTest
{
    private const int CraftStep = 901;
    private const int UpgradeStep = 902;
    private const int MintStep = 903;
    /// <summary>
    /// Written to each row as condition_count, so a count of 3 or more completes a step.
    /// </summary>
    private const int StepTarget = 3;

    public MissionInitTests()
    {
        Fill(
            MissionDataManager.Instance,
            Row(CraftStep, eCONDITION.ITEM_CRAFT),
            Row(UpgradeStep, eCONDITION.ITEM_ENFORCE_CRAFT),
            Row(MintStep, eCONDITION.PREMINTING)
        );
        // The detail numbers 1 to 3 set the order of the steps. The board counts that order from
        // 0, so the mint step, number 3 here, is found under order 2.
        Details(
            (BasisType.AppealBoardMissionId, 1, $"{CraftStep}"),
            (BasisType.AppealBoardMissionId, 2, $"{UpgradeStep}"),
            (BasisType.AppealBoardMissionId, 3, $"{MintStep}")
        );
        // The board is static and would otherwise carry steps over from an earlier test.
        AppealBoardData.Clear();
    }

    [Fact]
    public void TheBoardKeepsTakenRewardsAndCountsProgressPastTheTargetAsDone()
    {
        // Each step takes a different route: craft is paid, upgrade is unpaid with a count of 5
        // against a target of 3, and mint is missing from both lists.
        var record = new MissionPacket
        {
            AppealBoardInfos = [Received(CraftStep, true), Received(UpgradeStep, false)],
            AppealBoardProgress = [Progress(eCONDITION.ITEM_ENFORCE_CRAFT, StepTarget + 2)],
        };

        Join(record);

        Assert.Equal(Progression.Rewarded, Board(CraftStep).State);
        // The count is kept at 5 and not cut down to the target.
        Assert.Equal((Progression.Done, StepTarget + 2), (Board(UpgradeStep).State, Board(UpgradeStep).Progress));
        // A step that the record does not mention still gets its place on the board, running from
        // 0.
        Assert.Equal((Progression.Ing, 0), (Board(MintStep).State, Board(MintStep).Progress));
        // Looking the step up by order and by condition must lead to the same mission.
        Assert.True(AppealBoardData.TryGetValueWithOrder(2, out var third) && third.Id == MintStep);
        Assert.True(AppealBoardData.TryGetValueWithCondition(eCONDITION.PREMINTING, out var mint) && mint == third);
    }

    [Fact]
    public void AJoinWhoseRewardListSkipsAStepRestartsItAndTheDailyResetLeavesTheBoard()
    {
        Join(new MissionPacket { AppealBoardInfos = [Received(CraftStep, true)] });
        Assert.Equal(Progression.Rewarded, Board(CraftStep).State);

        // Only the upgrade step is listed now. Craft falls back to running at 0, which shows that
        // a join replaces the board and does not merge into it.
        Join(new MissionPacket { AppealBoardInfos = [Received(UpgradeStep, true)] });
        Assert.Equal((Progression.Ing, 0), (Board(CraftStep).State, Board(CraftStep).Progress));
        Assert.Equal(Progression.Rewarded, Board(UpgradeStep).State);

        // Done is set by hand with no count behind it, so any rebuild of the board by the next
        // call would show as a return to Ing.
        Board(MintStep).State = Progression.Done;
        NetworkManager.Instance.OnMissionInit(Reply(new MissionPacket()));
        Assert.Equal(Progression.Done, Board(MintStep).State);
        // The mint step is already on the board, and a second mission with the same id is refused.
        Assert.False(AppealBoardData.TryAdd(new AppealBoardData.Mission(5, MintStep, 0, Progression.Ing)));
    }

    /// <summary>
    /// A step done ahead whose count the server starts again as the step opens runs again, so that the board offers
    /// no claim that the server would refuse; a paid step stays paid whatever its count.
    /// </summary>
    [Fact]
    public void AStepDoneAheadRunsAgainWhenItsCountStartsAgain()
    {
        // Both steps have a full count of 3, but only craft has been paid, so upgrade is done and
        // waiting for its claim.
        Join(
            new MissionPacket
            {
                AppealBoardInfos = [Received(CraftStep, true), Received(UpgradeStep, false)],
                AppealBoardProgress =
                [
                    Progress(eCONDITION.ITEM_CRAFT, StepTarget),
                    Progress(eCONDITION.ITEM_ENFORCE_CRAFT, StepTarget),
                ],
            }
        );
        // Orders start at 0, so 1 is the upgrade step. The check below proves there is a claim on
        // offer before the counts restart.
        AppealBoardData.CurrentStep = 1;
        Assert.True(AppealBoardData.TryGetUnclaimedStep(out _));

        // The cast gives the collection expression a type, which foreach cannot infer by itself.
        // Both counts drop to 0, so the paid and the unpaid step meet the same update.
        foreach (var condition in (eCONDITION[])[eCONDITION.ITEM_CRAFT, eCONDITION.ITEM_ENFORCE_CRAFT])
            ConnectionManager.Instance.UpdateMission(BoardProgress(condition, 0));

        Assert.Equal((Progression.Ing, 0), (Board(UpgradeStep).State, Board(UpgradeStep).Progress));
        Assert.False(AppealBoardData.TryGetUnclaimedStep(out _));
        Assert.Equal(Progression.Rewarded, Board(CraftStep).State);
    }

    [Fact]
    public void TheCurrentStepsDoneMissionIsAnnouncedOnlyForItsOwnCondition()
    {
        // A count of 3 makes craft done with its reward unclaimed, and step 0 below makes it the
        // current one.
        Join(new MissionPacket { AppealBoardProgress = [Progress(eCONDITION.ITEM_CRAFT, StepTarget)] });
        AppealBoardData.CurrentStep = 0;

        // The current step is done, yet a check for another step's condition must stay silent.
        Assert.Empty(Hear(() => AppealBoardData.CheckCurrBlobbetMissionClear(eCONDITION.PREMINTING)));
        Assert.Equal(
            ["OnCurrPosingMissionClear"],
            Hear(() => AppealBoardData.CheckCurrBlobbetMissionClear(eCONDITION.ITEM_CRAFT))
        );
        Assert.False(AppealBoardData.AlertCurrBlobbetMissionClear());
    }

    [Fact]
    public void EventMissionsGoUnderTheirTabsAndARecordWithoutGroupsEmptiesThem()
    {
        Fill(
            MissionDataManager.Instance,
            Row(41, eCONDITION.ITEM_CRAFT, eDAY_TYPE.DAY),
            Row(42, eCONDITION.PLAY_RAID, eDAY_TYPE.DAY)
        );
        // Both entries belong to group 7, which the group list names. Tab 0 becomes the Event tab
        // and tab 2 the NFT tab.
        var record = new MissionPacket
        {
            evt_mission_group = [new EventMissionGroupPacket { group_id = 7, remain_time = 60000 }],
            evt_mission_progress = [EventProgress(41, 10, tab: 0), EventProgress(42, 11, tab: 2)],
        };

        Join(record);
        var tabs = MissionStateManager.Instance.EventMissionDic!;
        // The keys are sorted because a dictionary promises no order.
        Assert.Equal([MissionTabType.Event, MissionTabType.NFT], tabs.Keys.Order());
        Assert.Equal(10, Assert.Single(tabs[MissionTabType.Event]).m_index);

        // The same progress entries are sent without the group list. The tabs come out empty, so
        // an entry counts only while its group is announced.
        NetworkManager.Instance.OnMissionInit(
            Reply(new MissionPacket { evt_mission_progress = record.evt_mission_progress })
        );
        Assert.Empty(MissionStateManager.Instance.EventMissionDic!);
    }

    /// <summary>
    /// A missing step fails the test with its id in the message, where returning null would only
    /// surface later as a null reference.
    /// </summary>
    private static AppealBoardData.Mission Board(int id) =>
        AppealBoardData.TryGetValueWithId(id, out var mission) ? mission : throw new Xunit.Sdk.XunitException($"{id}");

    private static void Join(MissionPacket record) => NetworkManager.Instance.MissionInit(Reply(record), true);

    /// <summary>
    /// The record must sit under the key "m", where the mission handlers look for it.
    /// </summary>
    private static Response Reply(MissionPacket record) => new(new WireObject { ["m"] = record });

    /// <summary>
    /// Enums are cast to int because the table rows hold numbers. The tutorial day type is the
    /// default for the board's steps, while the event missions pass DAY.
    /// </summary>
    private static object Row(int id, eCONDITION condition, eDAY_TYPE day = eDAY_TYPE.TUTORIAL) =>
        new
        {
            id,
            day_type = (int)day,
            condition = (int)condition,
            condition_count = StepTarget,
        };

    private static MissionReceivePacket Received(int id, bool receive) => new() { mission_id = id, receive = receive };

    /// <summary>
    /// Carries no mission id: the count finds its step through the condition.
    /// </summary>
    private static MissionProgressPacket Progress(eCONDITION condition, int progress) =>
        new() { condition_type = (int)condition, progress = progress };

    /// <summary>A count of the board's, as the server tells it beside an answer.</summary>
    private static MissionProgressPacket BoardProgress(eCONDITION condition, int progress) =>
        new()
        {
            condition_type = (int)condition,
            progress = progress,
            mission_type = (byte)Missions.AppealBoard,
        };

    /// <summary>
    /// The group id is fixed at 7 and has to match the group announced in the record, or the entry
    /// is dropped.
    /// </summary>
    private static EventMissionProgressPacket EventProgress(int mission, int eventNumber, int tab) =>
        new()
        {
            eventMissionInfo = new EventMissionInfoPacket
            {
                mission_id = mission,
                event_no = eventNumber,
                tab_idx = tab,
                group_id = 7,
            },
        };
}
