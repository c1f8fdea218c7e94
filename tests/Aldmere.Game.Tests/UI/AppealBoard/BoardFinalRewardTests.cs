namespace Aldmere.Tests;

/// <summary>
/// The board's final reward, with the game's own template and tables, pressed through the pointer: the button and the
/// chest beside it each open the description of what the last step pays, rubies being goods with no item row, with
/// its amount and when it is paid.
/// </summary>
public sealed class BoardFinalRewardTests : BoardScreenTest
{
    public BoardFinalRewardTests()
    {
        AppealBoardData.TryAdd(new AppealBoardData.Mission(0, FirstStep(), 0, Progression.Ing));
        AppealBoardData.CurrentStep = 0;
    }

    [Theory]
    [InlineData("FinalReward")]
    [InlineData("FinalBanner")]
    public void APressOnTheFinalRewardOrItsChestOpensWhatTheLastStepPays(string pressed)
    {
        var board = OpenBoard();
        var target = board.popup!.Transform.FindDescendant(pressed)!.GameObject;
        Assert.True(UICamera.IsReachable(target), $"{pressed} takes no touch");

        InputFeed.Click(UICamera.ScreenPointOf(target)!.Value);
        EngineLoop.Run(0.5f);

        var described = Assert.IsType<AlertPopupItemDescriptionState>(board.Popup);
        var last = LastStep();
        Assert.Equal(eREWARD_TYPE.RUBY, (eREWARD_TYPE)last.Reward.rewardType);
        Assert.Equal(eREWARD_TYPE.RUBY.GetName(last.Reward.rewardValue), described.popup!.lblTitle.Text);
        var steps = MissionDataManager.Instance.AppealMissionCount;
        Assert.Equal(
            $"{last.Reward.rewardCount:N0} Rubies, paid with the last step once all {steps} steps of the board are done.",
            described.popup.lblDesc.Text
        );
    }

    private static int FirstStep() => BasisType.AppealBoardMissionId.GetInt(1);

    private static MissionData LastStep()
    {
        var missions = MissionDataManager.Instance;
        return missions.Get(BasisType.AppealBoardMissionId.GetInt(missions.AppealMissionCount))!;
    }
}
