/*
 * Drives the pause popup through its built prefab and the real state managers. The constructor
 * installs a recording game state and a screen; each test then sets the fight, opens the pause,
 * presses leave and answers the question. The answer reaches the game state as a message, kept in
 * a shared list, or as a change of main state. Tests that touch the clock or the result flag rely
 * on Dispose to put them back.
 */
namespace Aldmere.Tests;

/// <summary>
/// The pause over a fight, as built: its leave button asks in the words of the fight being left, a yes takes that
/// fight's own way out, and the clock stops only in the fights that the player has alone.
/// </summary>
public sealed class PausePopupTests : BuiltContent
{
    private const string LeaveButton = "LeaveButton";
    private const int ChapterNotYetText = 100008235;

    /// <summary>
    /// Static because the state manager creates Fight from its type, leaving the test no instance
    /// to ask. It outlives each test, so the constructor empties it.
    /// </summary>
    private static readonly List<string> Heard = [];

    public PausePopupTests()
    {
        Heard.Clear();
        AddUIRoot();
        // The game state is in force at once, but the screen is only queued; the frame afterwards
        // makes it current, and Screen can't be cast before that.
        GameStateManager.Instance.SetNextStateImmediately(typeof(Fight));
        UIStateManager.Instance.SetNextState(typeof(FightScreen));
        Frames(1);
    }

    public override void Dispose()
    {
        // Both values are static, so a clock stopped by a pause would otherwise carry over into
        // the next test.
        Time.TimeScale = 1;
        NetworkManager.CanSendResultSingleChapter = false;
        base.Dispose();
    }

    private static FightScreen Screen => (FightScreen)UIStateManager.Instance.GetCurState()!;

    /// <summary>
    /// Single also checks the count: it throws if no question, or more than one, is open.
    /// </summary>
    private static AlertPopupScript Question =>
        Screen.PopupFSM.CurrentStates.OfType<AlertPopupState>().Single().AlertPopup!;

    [Theory]
    [InlineData(DungeonType.Scenario, 50462)]
    [InlineData(DungeonType.ChallengeTower, 50462)]
    [InlineData(DungeonType.Daily, 61000019)]
    [InlineData(DungeonType.Collect, 34108)]
    [InlineData(DungeonType.GuildDungeon, 7731)]
    [InlineData(DungeonType.KnightsRaid, 100101059)]
    [InlineData(DungeonType.Scuffles, 7784)]
    [InlineData(DungeonType.PvP, 50462)]
    [InlineData(DungeonType.Raid, 50462)]
    [InlineData(DungeonType.WorldBoss, 50462)]
    public void TheLeaveButtonAsksYesOrNoInTheWordsOfTheFightBeingLeft(DungeonType fight, int question)
    {
        // Needed for the Scenario row, which would otherwise get the notice that the chapter can't
        // be left yet.
        NetworkManager.CanSendResultSingleChapter = true;
        Pause(fight);

        PressLeave();

        var expected = question.ToText(eSTRING_TYPE.UI);
        // Expected and shown text come from the same lookup, so an unresolved text would match
        // itself; this check rules that out.
        Assert.DoesNotContain("#Local", expected, StringComparison.Ordinal);
        Assert.Equal(expected, Question.BasicPopup!.LabelText!.Text);
        Assert.True(Question.GoConfirmBtn.ActiveSelf && Question.GoCancelBtn.ActiveSelf);
    }

    [Fact]
    public void AGuildWarsQuestionNamesTheBattlefieldBeingLeft()
    {
        // The index must be set before the question is built. Fields 1 and 2 are first shown to
        // have different names, so naming the wrong one would fail.
        VData.Instance.GuildWar.GuildWarEnterIndex = 2;
        var entered = GuildWarsMapManager.GetBattleFieldName(2);
        Assert.NotEqual("", entered);
        Assert.NotEqual(GuildWarsMapManager.GetBattleFieldName(1), entered);
        Pause(DungeonType.GuildWar);

        PressLeave();

        Assert.Equal(string.Format(7680.ToText(eSTRING_TYPE.UI), entered), Question.BasicPopup!.LabelText!.Text);
        Assert.Contains(entered, Question.BasicPopup.LabelText.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(DungeonType.PvP, "GoEscapeLobby")]
    [InlineData(DungeonType.KnightsRaid, "OnEndKnightsRaid")]
    [InlineData(DungeonType.Scuffles, "GoLobby")]
    [InlineData(DungeonType.Daily, "GoLobby")]
    [InlineData(DungeonType.GuildWar, "GoLobby")]
    public void AYesTakesTheFightsOwnWayOut(DungeonType fight, string wayOut)
    {
        Pause(fight);

        PressLeave();
        Question.OnOkButtonClick();

        // Comparing the whole list also proves that no second way out was sent along with the
        // expected one.
        Assert.Equal([wayOut], Heard);
    }

    [Fact]
    public void AYesGivesAChapterUpAsLostAndRunsItsClockAgain()
    {
        NetworkManager.CanSendResultSingleChapter = true;
        var pause = Pause(DungeonType.Scenario);
        Assert.Equal(0, Time.TimeScale);
        Assert.True(pause.StateObj!.GetComponent<PausePopup>()!.goContinue!.ActiveSelf);

        PressLeave();
        // A chapter leaves by a change of main state rather than by a recorded message, and the
        // frame afterwards lets that change happen.
        Question.OnOkButtonClick();
        Frames(1);
        Assert.True(GameStateManager.Instance.IsCurMainState(typeof(DungeonState_ResultFalied)));
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void AChapterWhoseResultCannotBeSentYetCannotBeLeft()
    {
        NetworkManager.CanSendResultSingleChapter = false;
        Pause(DungeonType.Scenario);

        PressLeave();

        Assert.Equal(ChapterNotYetText.ToText(), Question.BasicPopup!.LabelText!.Text);
        Assert.False(Question.GoConfirmBtn.ActiveSelf);
        // The confirm button is hidden, but its handler is called anyway to show that even then
        // nothing is sent and the clock stays stopped.
        Question.OnOkButtonClick();
        Assert.Empty(Heard);
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [InlineData(DungeonType.PvP)]
    [InlineData(DungeonType.Raid)]
    [InlineData(DungeonType.GuildWar)]
    public void APauseOverAFightWithOthersLeavesTheClockAndOffersNoContinue(DungeonType fight)
    {
        var pause = Pause(fight);

        Assert.Equal(1, Time.TimeScale);
        Assert.False(pause.StateObj!.GetComponent<PausePopup>()!.goContinue!.ActiveSelf);
        // The clock is checked again after closing, because closing must not alter a scale that
        // the pause never touched.
        UIStateManager.SendEventMessage("ClosePausePopupPopup");
        Frames(1);
        Assert.Equal(1, Time.TimeScale);
    }

    /// <summary>Without Continue, Leave closes up to where the two buttons stood about, leaving no gap above it.</summary>
    [Fact]
    public void APauseWithoutContinueLeavesNoGapWhereItWouldStand()
    {
        var both = Pause(DungeonType.Scenario);
        Frames(1);
        // Both centres are taken while the first pause is open; it is then closed so that only one
        // pause exists when the second is measured.
        var pair = (CentreOf(both, "Continue"), CentreOf(both, LeaveButton));
        UIStateManager.SendEventMessage("ClosePausePopupPopup");
        Frames(1);

        var alone = Pause(DungeonType.Collect);
        Frames(1);

        // Leave must sit midway between the two former centres: at 100 and 40, for example, it
        // would stand at 70.
        Assert.Equal((pair.Item1 + pair.Item2) / 2, CentreOf(alone, LeaveButton), 1);
    }

    private static float CentreOf(PausePopupState pause, string button)
    {
        // Inactive buttons are included so that a button can be found whether or not it is shown.
        // Any name other than LeaveButton leads to the popup's goContinue object.
        var shown = pause.StateObj!.GetComponentsInChildren<VButton>(includeInactive: true);
        var found =
            button == LeaveButton
                ? shown.Single(one => one.GameObject.Name == LeaveButton)
                : pause.StateObj.GetComponent<PausePopup>()!.goContinue!.GetComponent<VButton>()!;
        return WidgetBounds.Absolute(found.Transform).Center.Y;
    }

    private static PausePopupState Pause(DungeonType fight)
    {
        // The popup isn't told which fight it is over, so the dungeon manager must know before the
        // popup is added. The frame lets it finish opening.
        DungeonManager.Instance.Init(fight);
        var pause = (PausePopupState)Screen.AddPopup(typeof(PausePopupState))!;
        Frames(1);
        return pause;
    }

    private static void PressLeave()
    {
        // Pause states without a built object are skipped. Inactive buttons aren't searched, so a
        // hidden leave button makes Single throw instead of being pressed.
        var leave = Screen
            .PopupFSM.CurrentStates.OfType<PausePopupState>()
            .Single(pause => pause.StateObj != null)
            .StateObj!.GetComponentsInChildren<VButton>()
            .Single(button => button.GameObject.Name == LeaveButton);
        leave.OnClick();
        // Gives the question a frame to open before a test reads it.
        Frames(1);
    }

    /// <summary>The fight's own game state, which hears the ways out that a leave takes.</summary>
    private sealed class Fight : GameState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            // Only messages that end or answer a pause are recorded, so other traffic can't
            // disturb the exact list comparisons.
            if (msg.Msg is "GoLobby" or "GoEscapeLobby" or "OnEndKnightsRaid" or "OnCallbackPausePopupResult")
                Heard.Add(msg.Msg);
        }
    }

    /// <summary>The fight's screen, which shows the questions as the battle's screens do.</summary>
    private sealed class FightScreen : UIState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            // The leave button only sends a message; without this handler no question would open
            // and Question would throw.
            if (msg.Msg == "OpenAlertPopup")
                AlertPopupState.Replace(this, msg);
        }
    }
}
