/*
 * Checks that the red dot for a connection reward is raised once, although the periodic checks
 * keep running after the reward is due. Hear gathers the names of the events raised while its
 * action runs, once before and once after the time is moved on.
 */
using AldNet;
using AldNet.Launcher;

namespace Aldmere.Tests;

public class ConnectionRewardTickTests : PlayerStateTest
{
    private const string RewardEvent = "SetRedDotConnectionRewardPopup";

    [Fact]
    public void A_reward_that_comes_due_raises_its_red_dot_one_pass_later_and_only_once()
    {
        Constants(
            (BasisType.ConnectOnOfflineMaxTime, DataUnit.Integer, "86400"),
            (BasisType.ConnectOnOfflineGetRewardUnitOfTime, DataUnit.Integer, "60"),
            (BasisType.ConnectOnOfflineCoefficient, DataUnit.Integer, "1"),
            (BasisType.ConnectOnOfflineMirelDefaultValue, DataUnit.Integer, "10")
        );
        var user = State.UserData;
        user.MIREL_TREE_REALTIME = 0;
        user.RESOURCE_TREE_REALTIEM = -86400;
        NetworkManager.Instance.serverMode = ServerMode.ServerMode_Lobby;
        Add<TownMainManager>("Town");
        var app = RunningApplication.Start();
        app.onActiveSubPanel = true;

        var beforeDue = Hear(() => EngineLoop.Run(seconds: 3.5f));
        // Twice the 60 set above as the unit of time for a reward, so the mirel reward is due
        // while the other two stay at NoReward.
        user.MIREL_TREE_REALTIME = 120;
        var afterDue = Hear(() => EngineLoop.Run(seconds: 3));

        Assert.DoesNotContain(RewardEvent, beforeDue);
        Assert.Equal(1, afterDue.Count(name => name == RewardEvent));
        Assert.Equal(
            (RewardStatus.GotReward, RewardStatus.NoReward, RewardStatus.NoReward),
            (app.rewardMirel, app.rewardItem, app.rewardAP)
        );
    }
}
