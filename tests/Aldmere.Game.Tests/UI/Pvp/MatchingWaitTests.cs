using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere.Tests;

/// <summary>
/// The waits for an opponent, in the duel's lobby, on the result screen and in the team room: each leaves the queue
/// once, whether the player presses its button, goes back, or its twenty seconds run out, and stays quiet when the
/// opponent came.
/// </summary>
public sealed class MatchingWaitTests : AlertFixture
{
    private const float PastTheCount = PvPLobbyPanel.WAIT_TIME_MATCHING + 0.5f;
    private int cancels;

    [Fact]
    public void TheLobbysWaitLeavesTheQueueWhenItsCountRunsOut()
    {
        var panel = WaitInTheLobby();

        EngineLoop.Run(PvPLobbyPanel.WAIT_TIME_MATCHING - 1);
        Assert.Equal(0, cancels);
        Assert.Contains("1", Shown(panel.MatchingAlert!.BasicPopup!.LabelText));

        EngineLoop.Run(1.5f);
        Assert.Equal(1, cancels);
        Assert.Empty(Screen.Alerts);
        Assert.Null(panel.MatchingAlert);
    }

    [Fact]
    public void TheLobbysWaitClosesQuietlyWhenTheOpponentCame_AndOnceWhenPressed()
    {
        var panel = WaitInTheLobby();
        panel.CloseMatchingPopup();
        EngineLoop.Run(PastTheCount);
        Assert.Equal((0, 0), (cancels, Screen.Alerts.Count()));

        panel = WaitInTheLobby();
        panel.MatchingAlert!.OnOkButtonClick();
        EngineLoop.Run(PastTheCount);
        Assert.Equal((1, 0), (cancels, Screen.Alerts.Count()));
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("back")]
    [InlineData("count")]
    public void TheResultScreensWaitSendsOneCancelHoweverItCloses(string how)
    {
        var wait = (PvPResultAlertState)Screen.AddPopup(typeof(PvPResultAlertState), PvPResultAlertMode.Matching)!;
        wait.SendCancel = () => cancels++;
        Frames(2);

        switch (how)
        {
            case "ok":
                wait.AlertPopup!.OnOkButtonClick();
                break;
            case "back":
                PressBack();
                break;
            default:
                EngineLoop.Run(PastTheCount);
                break;
        }

        Frames(2);
        Assert.Equal(1, cancels);
        Assert.Empty(Screen.Alerts);
    }

    /// <summary>
    /// The back key, the button and a second back key in one frame: the first cancels and disarms the button, and the
    /// others send nothing more.
    /// </summary>
    [Fact]
    public void TheResultScreensWaitCancelsOnceWhenSeveralWaysReachItInOneFrame()
    {
        var wait = (PvPResultAlertState)Screen.AddPopup(typeof(PvPResultAlertState), PvPResultAlertMode.Matching)!;
        wait.SendCancel = () => cancels++;
        Frames(2);
        var view = wait.AlertPopup!;
        var button = view.Parameter!;

        wait.OnBlockClosePopup();
        Assert.Null(button.CallbackOk);
        view.OnOkButtonClick();
        wait.OnBlockClosePopup();
        Frames(2);
        Assert.Equal(1, cancels);
        Assert.Empty(Screen.Alerts);
    }

    [Fact]
    public void TheResultScreensWaitSaysNothingMoreOnceTheMatchIsMade()
    {
        var wait = (PvPResultAlertState)Screen.AddPopup(typeof(PvPResultAlertState), PvPResultAlertMode.Matching)!;
        wait.SendCancel = () => cancels++;
        Frames(2);
        Assert.Contains("20", Shown(wait.AlertPopup!.BasicPopup!.LabelText));

        wait.ForgetCancel();
        wait.SetPossibleClose(true);
        Screen.RemovePopup(wait);
        Frames(2);
        Assert.Equal(0, cancels);
    }

    [Fact]
    public void TheTeamRoomsWaitTakesTheReadyMarkBackWhenItsCountRunsOut_AndNotWhenTheMatchCame()
    {
        var panel = WaitInTheTeamRoom();
        EngineLoop.Run(PvPRoomPanel.WAIT_TIME_MATCHING - 1);
        Assert.Equal(0, cancels);
        Assert.Contains("1", Shown(panel.MatchingAlertState!.AlertPopup!.BasicPopup!.LabelText));

        EngineLoop.Run(1.5f);
        Assert.Equal(1, cancels);
        Assert.Empty(Screen.Alerts);
        Assert.Null(panel.MatchingAlertState);

        panel = WaitInTheTeamRoom();
        panel.CloseMatchingPopup();
        EngineLoop.Run(PastTheCount);
        Assert.Equal((1, 0), (cancels, Screen.Alerts.Count()));
    }

    /// <summary>The room's wait, whose button takes the ready mark back, as the room opens it.</summary>
    private PvPRoomPanel WaitInTheTeamRoom()
    {
        var panel = Add<PvPRoomPanel>();
        UIManager.Instance.AlertPopupState("", BUTTONTYPE.OK, () => cancels++);
        panel.OpenMatchingPopup(Screen.Alerts.Single());
        Frames(1);
        return panel;
    }

    private PvPLobbyPanel WaitInTheLobby()
    {
        var panel = Add<PvPLobbyPanel>();
        UIManager.Instance.AlertPopupState("", BUTTONTYPE.OK, () => cancels++);
        panel.OpenMatchingPopup(Screen.Alerts.Single().AlertPopup!);
        Frames(1);
        return panel;
    }
}
