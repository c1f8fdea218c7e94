namespace Aldmere.Tests;

/// <summary>
/// The town's knights hint rings the panel's knights tab only while the town stands in view and its step can be taken:
/// under a screen that covers the town, such as the event centre, the tab is out of the player's reach, and the
/// errand waits for the kingdom requests' level. The step board's button steps aside only while the hint stands.
/// </summary>
public sealed class KnightsTownHintTests : TalkFixture
{
    private const int BoardMission = 9001;

    public override void Dispose()
    {
        TutorialManager.Instance.ClearTutorial();
        TutorialManager.Instance.TutorialIndex = 0;
        AppealBoardData.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheRaidHintRingsTheKnightsTabOnlyWhileTheTownIsInView(bool isCovered, bool isShown)
    {
        var panel = Town(isCovered);

        panel.RunKnightsTutorial();

        Assert.True(TutorialManager.Instance.IsPendingKnightsTutorial_Raid());
        Assert.Equal(isShown, TutorialManager.Instance.TutorialFocus is not null);
        Assert.Equal(isShown, panel.CanPointAtKnightsStep());
    }

    /// <summary>
    /// An order below the kingdom requests' level has its errand waiting: the town points at nothing and says so, and
    /// the step board's button stands; without an order the raid's step waits the same way.
    /// </summary>
    [Theory]
    [InlineData(true, (int)eTUTORIAL_PROGRESS.KNIGHTS_RAID)]
    [InlineData(false, 0)]
    public void AStepThatCannotBeTakenRingsNothingAndLeavesTheBoard(bool hasOrder, int finished)
    {
        if (finished != 0)
            TutorialManager.Instance.FinishTutorial(finished);

        var panel = Town(isCovered: false);
        KnightsData.CanEnter = hasOrder;
        var board = Board(panel);

        panel.RunKnightsTutorial();

        Assert.Null(TutorialManager.Instance.TutorialFocus);
        Assert.False(panel.CanPointAtKnightsStep());
        Assert.True(board.GameObject.ActiveSelf, "the board's button hid for a knights step that waits");
    }

    /// <summary>The board's button steps aside while the raid's hint rings the tab, and comes back when it goes.</summary>
    [Fact]
    public void TheBoardStepsAsideOnlyWhileTheRaidHintStands()
    {
        var panel = Town(isCovered: false);
        var board = Board(panel);

        panel.RunKnightsTutorial();
        Assert.True(TutorialManager.Instance.IsKnightsRaidOrDispatchHintShown);
        Assert.False(board.GameObject.ActiveSelf, "the board's button stood beside the raid's hint");

        TutorialManager.Instance.CloseKnightsTutorialPanel();
        Assert.True(board.GameObject.ActiveSelf, "the board's button did not come back with the hint gone");
    }

    private TownSubManager Town(bool isCovered)
    {
        KnightsData.CanEnter = true;
        KnightsData.GetGroup.CanFreeShare = true;
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
        Frames(1);
        var town = (TownUI_Running)UIStateManager.Instance.GetCurState()!;
        if (isCovered)
            town.AddPopup(typeof(CoveringScreen));

        var panel = Add<TownSubManager>("Town", UIManager.Instance.RootPanel1);
        panel.TabKnights = Add<UICommonTabNew>("TabKnights", panel.Transform);
        return panel;
    }

    /// <summary>The town's step board button on its first step, whose mission waits.</summary>
    private AppealBoardButton Board(TownSubManager panel)
    {
        Fill(
            MissionDataManager.Instance,
            new
            {
                id = BoardMission,
                day_type = (int)eDAY_TYPE.TUTORIAL,
                condition_count = 1,
            }
        );
        AppealBoardData.Clear();
        AppealBoardData.TryAdd(new AppealBoardData.Mission(0, BoardMission, 0, Progression.Ing));
        panel.AppealBoard = Add<AppealBoardButton>("AppealBoard", panel.Transform);
        panel.AppealBoard.Init(0);
        return panel.AppealBoard;
    }

    /// <summary>A screen over the town, as the event centre is.</summary>
    private sealed class CoveringScreen : UISubState_Base;
}
