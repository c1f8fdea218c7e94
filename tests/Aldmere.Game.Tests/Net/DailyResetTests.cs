/*
 * Hands ConnectionManager hand-built wire objects, as a server push would bring them, and reads
 * the effect back from the player state, the mission lists and the knights group. The mission
 * tests put their own missions into MissionStateManager first, since CheckMission updates the
 * objects held there in place. Daily and Progress build the missions and the matching records.
 */
namespace Aldmere.Tests;

public class DailyResetTests : PlayerStateTest
{
    private static ConnectionManager Connection => ConnectionManager.Instance;

    [Fact]
    public void AnAccountPushWithOnlyExchangeCountsChangesNothingElse()
    {
        var user = State.UserData;
        user.LoginBonusId = 5;
        user.SetExchangeRemain(1, 2, 3, 4);

        // Only keys 4 and 6 are sent, so the two day counts change from 1 and 3 to 10 and 20,
        // while the month counts and the login bonus must keep their values.
        ConnectionManager.UserDailyReconciliation(new(new WireObject { ["4"] = 10, ["6"] = 20 }));

        Assert.Equal(5, user.LoginBonusId);
        Assert.Equal(
            (10, 2, 20, 4),
            (
                user.ExchangeRemain_mintPoint_day,
                user.ExchangeRemain_mintPoint_month,
                user.ExchangeRemain_mintToken_day,
                user.ExchangeRemain_mintToken_month
            )
        );
    }

    [Fact]
    public void MissionProgressMovesAStateOnlyForward()
    {
        var running = Daily(condition: eCONDITION.PREMINTING, state: MissionProgress.ING);
        var done = Daily(condition: eCONDITION.ITEM_CRAFT, state: MissionProgress.DONE);
        MissionStateManager.Instance.DailyMissionList = [running, done];
        // The running mission gets a progress of 10 against a limit of 5, and the finished one a
        // progress of 2, which is below its limit.
        var progress = Progress(("a", (int)eCONDITION.PREMINTING, 10, 1), ("b", (int)eCONDITION.ITEM_CRAFT, 2, 1));

        // The reply carries valid progress under a failing result code, so a count still at 0
        // shows that the code is checked before the records are applied.
        Connection.CheckMission(
            new(new WireObject { [Response.ResultCodeKey] = ResultCode.FAIL.Key, ["mp"] = progress })
        );
        Assert.Equal(0, running.m_condition_count);

        Connection.CheckMission(new(new WireObject { ["mp"] = progress }));
        // The count is stored as sent, 10 and not the limit of 5, and reaching the limit moves the
        // state to DONE.
        Assert.Equal((10, MissionProgress.DONE), (running.m_condition_count, running.m_missionState));
        // The count follows the server down to 2 of 5, yet the state stays DONE.
        Assert.Equal((2, MissionProgress.DONE), (done.m_condition_count, done.m_missionState));
    }

    [Fact]
    public void AnEventMissionIsFoundByItsNumberAndCondition()
    {
        // This mission shares the condition 7 and stands first in the list, so a search by
        // condition alone would update it instead of the wanted one.
        var other = new CUserEventMission
        {
            m_index = 4,
            m_condition = 7,
            m_limitValue = 5,
            m_status = 2,
        };
        var wanted = new CUserEventMission
        {
            m_index = 3,
            m_condition = 7,
            m_limitValue = 5,
            m_status = 2,
        };
        MissionStateManager.Instance.EventMissionDic = new() { [MissionTabType.Event] = [other, wanted] };
        // Key 1 is the condition, 2 the progress and 4 the mission's number; 6 passes the limit of
        // 5 and so completes the mission.
        var record = new WireObject
        {
            ["1"] = 7,
            ["2"] = 6,
            ["3"] = (byte)4,
            ["4"] = 3,
        };

        Connection.CheckMission(
            new(
                new WireObject
                {
                    ["mp"] = new WireObject { ["4"] = new WireArray { new WireObject { ["x"] = record } } },
                }
            )
        );

        Assert.Equal((6, (int)MissionProgress.DONE), (wanted.m_currentValue, wanted.m_status));
        Assert.Equal((0, 2), (other.m_currentValue, other.m_status));
    }

    [Fact]
    public void AShareRewardCountsOneCoinForAnOpenGroupOnly()
    {
        // Reading Instance first and then running a frame has the manager in place before the push
        // is handed to it.
        _ = Connection;
        Frames(1);

        Connection.OnExtensionResponses(Protocol.NOTI_SHARE_REWARD.Key, new WireObject());
        Assert.Equal(0, KnightsData.GetGroup.ShareRewardCoin);

        KnightsData.GetGroup.IsOpen = true;
        Connection.OnExtensionResponses(Protocol.NOTI_SHARE_REWARD.Key, new WireObject());
        Assert.Equal(1, KnightsData.GetGroup.ShareRewardCoin);
    }

    private static CUserMission Daily(eCONDITION condition, MissionProgress state) =>
        new()
        {
            m_condition = condition,
            m_condition_count_max = 5,
            m_missionState = state,
        };

    /// <summary>
    /// Daily records sit under key 1 of the progress block, while the event test above uses key 4.
    /// </summary>
    private static WireObject Progress(params (string Key, int Condition, int Progress, byte Type)[] records)
    {
        var daily = new WireObject();
        foreach (var (key, condition, progress, type) in records)
            daily[key] = new WireObject
            {
                ["1"] = condition,
                ["2"] = progress,
                ["3"] = type,
            };

        return new() { ["1"] = daily };
    }
}
