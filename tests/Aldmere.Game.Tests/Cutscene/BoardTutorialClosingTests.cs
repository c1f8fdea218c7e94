namespace Aldmere.Tests;

/// <summary>
/// The board tutorial's closing line offers only its Next, and its Next leaves the town as it stood before the lesson:
/// the board it taught closes with it, before the tutorial that follows could close it under the player's hand.
/// </summary>
public sealed class BoardTutorialClosingTests : TutorialFixture
{
    private const int AdventureRow = 3;
    private const int FirstLine = 601;
    private const int ClosingLine = 603;

    [Fact]
    public void TheClosingLineShowsNoSkipAndItsNextClosesTheBoard()
    {
        Lines(FirstLine, 602, ClosingLine);
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
        Frames(1);
        var town = (TownUI_Running)UIStateManager.Instance.GetCurState()!;
        var player = Start(AdventureRow, eTUTORIAL_TYPE.BLOBBET_ADVENTRUE, FirstLine);
        CutsceneManager.SendEventMessage("OpenTutorialTown");
        player.SetNextTutorialState(typeof(ScenarioTutorialStatePage11));
        SettleLine();
        var board = town.AddPopup(typeof(AppealBoardPopupState))!;
        Assert.Same(board, town.Popup);

        var window = Tutorials.TutorialTalk!.TalkWnd!;
        Assert.True(window.NextBtn!.ActiveSelf, "the closing line did not come");
        Assert.False(window.SkipBtn!.ActiveSelf, "the closing line shows a skip beside its Next");

        Click("NextTutorialTalk");

        Assert.IsType<TownMainState>(town.Popup);
    }
}
