namespace Aldmere.Tests;

/// <summary>
/// A tutorial closes the town's popups as it takes the screen, but not the board while the board's step is done and
/// unpaid: that reward is the player's to claim. The popups over the board still close, and so does a board with
/// nothing to claim, or one that the closing of no tutorial meets.
/// </summary>
public sealed class BoardKeptFromTutorialTests : TutorialFixture
{
    private const int AdventureRow = 3;
    private const int StepMission = 9001;

    public override void Dispose()
    {
        AppealBoardData.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(true, Progression.Done, true)]
    [InlineData(true, Progression.Rewarded, false)]
    [InlineData(true, Progression.Ing, false)]
    [InlineData(false, Progression.Done, false)]
    public void ATutorialsClosingOfTheTownKeepsTheBoardOnlyWhileItsStepIsDoneAndUnpaid(
        bool isTutorialPlaying,
        Progression step,
        bool isKept
    )
    {
        Fill(MissionDataManager.Instance, new { id = StepMission, condition_count = 1 });
        AppealBoardData.Clear();
        AppealBoardData.TryAdd(new AppealBoardData.Mission(0, StepMission, 1, step));
        AppealBoardData.CurrentStep = 0;
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
        Frames(1);
        var town = (TownUI_Running)UIStateManager.Instance.GetCurState()!;
        var board = town.AddPopup(typeof(AppealBoardPopupState))!;
        board.AddPopup(typeof(OverTheBoard));
        if (isTutorialPlaying)
            PlayAdventure();

        UIStateManager.SendEventMessage("CloseAllPopupTown");

        Assert.Equal(isKept, town.Popup == board);
        Assert.IsType<TownMainState>(isKept ? board.PreState : town.Popup);
        Assert.Null(board.Popup);
    }

    /// <summary>The first adventure, past its start: it holds the screen.</summary>
    private void PlayAdventure()
    {
        Start(AdventureRow, eTUTORIAL_TYPE.BLOBBET_ADVENTRUE);
        CutsceneManager.SendEventMessage("OpenTutorialTown");
        Assert.True(Tutorials.IsPlaying());
    }

    /// <summary>A popup that the board opened, as its reward's description.</summary>
    private sealed class OverTheBoard : UISubState_Base;
}
