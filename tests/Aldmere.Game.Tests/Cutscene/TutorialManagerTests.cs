/*
 * Checks how the tutorial manager records progress, picks the active tutorial, and starts and ends
 * the players that run tutorials. Progress is held in two bit masks, TutorialIndex for finished
 * and StoredTutorialIndex for started tutorials, where tutorial n has bit n - 1. Tests fill the
 * rows they need, start a player through the manager or through Cutscenes, and run frames so that
 * it reaches its page. The manager is shared by the tests, so Dispose has to put it back.
 */
namespace Aldmere.Tests;

public class TutorialManagerTests : TalkFixture
{
    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>
    /// Ends the running tutorial and empties both masks before the base class cleans up, since a
    /// bit or player left on the shared manager would change what the next test sees.
    /// </summary>
    public override void Dispose()
    {
        Tutorials.ClearTutorial();
        Tutorials.TutorialIndex = 0;
        Tutorials.StoredTutorialIndex = 0;
        base.Dispose();
    }

    [Fact]
    public void TutorialsAboveTheRecordedOnesCountAsFinishedAndFinishingMovesABitAcross()
    {
        // With both masks empty, 50 and 60 still count as finished while 3 does not, so a true
        // answer need not mean that a bit was set.
        Assert.True(TutorialManager.IsFinishedTutorial(50));
        Assert.True(TutorialManager.IsFinishedTutorial(60));
        Assert.False(TutorialManager.IsFinishedTutorial(3));

        Tutorials.StartTutorial(3);
        Tutorials.StartTutorial(5);
        // Starting 3 and 5 makes the started mask 0b10100. Finishing 3 takes its bit out and
        // leaves 0b10000, so 5 is untouched.
        Tutorials.FinishTutorial(3);

        Assert.True(TutorialManager.IsFinishedTutorial(3));
        Assert.False(Tutorials.IsStartedTutorial(3));
        Assert.True(Tutorials.IsStartedTutorial(5));
    }

    /// <summary>
    /// The search stops at the first unfinished tutorial. In the first case that is 2, whose row is
    /// neither started nor due, so the answer is 0 although 3 is due. In the second, 1 and 2 are
    /// finished and 3 is started. In the third, 2 has no row, and that ends the search as well.
    /// </summary>
    [Theory]
    [InlineData(0b1L, 0L, true, 0)]
    [InlineData(0b11L, 0b100L, true, 3)]
    [InlineData(0b1L, 0L, false, 0)]
    public void TheActiveTutorialIsTheFirstUnfinishedOneThatIsStartedOrDue(
        long finished,
        long started,
        bool hasRowTwo,
        int expected
    )
    {
        if (hasRowTwo)
            Fill(TutorialDataManager.Instance, new { id = 2, tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.NONE });

        // Tutorial 1 is finished in each case, so this row is due throughout and would be returned
        // if the search skipped over 2.
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = 3,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.TUTORIAL_CLEAR,
                tutorial_conditon_codename = 1,
            }
        );
        Tutorials.TutorialIndex = finished;
        Tutorials.StoredTutorialIndex = started;

        Assert.Equal(expected, Tutorials.GetActiveTutorialId());
    }

    [Fact]
    public async Task OnlyTheKnightsTutorialsCanBeStartedThatWay()
    {
        Assert.False(await Tutorials.TryStartKnightsTutorial(eTUTORIAL_PROGRESS.PROREGISTRATION));
    }

    /// <summary>
    /// Id 4 fails for want of a row, while 13 has one and is refused all the same.
    /// </summary>
    [Theory]
    [InlineData(3, true, true)]
    [InlineData(4, false, false)]
    [InlineData(13, true, false)]
    public async Task ARowsTutorialStartsItsPlayerOnlyWithARowAndAwayFromTheScufflesServer(
        int id,
        bool hasRow,
        bool expected
    )
    {
        if (hasRow)
            Fill(TutorialDataManager.Instance, new { id, tutorial_type = eTUTORIAL_TYPE.BLOBBET_ADVENTRUE });

        // Started already, so that the server is not asked again.
        Tutorials.StartTutorial(id);

        Assert.Equal(expected, await Tutorials.StartRowTutorial(id));
        Frames(1);
        // The pattern is false for a missing player too, so this covers the refused cases. A
        // player on its start page does not yet count as playing.
        Assert.Equal(expected, Tutorials.CutSceneTutorialPlayer?.CurTutorialState is ScenarioTutorialStateStart);
        Assert.False(Tutorials.IsPlaying());
    }

    [Theory]
    [InlineData(eTUTORIAL_TYPE.BLOBBET_ADVENTRUE, typeof(ScenarioTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.SCENARIO, typeof(ScenarioTutorialStateStart))]
    [InlineData(eTUTORIAL_TYPE.ENCHANT, null)]
    public void ATutorialStartsOnThePageOfItsRowsKind(eTUTORIAL_TYPE type, Type? expected)
    {
        Fill(TutorialDataManager.Instance, new { id = 7, tutorial_type = type });

        // The returned id is the player's own, by which Cutscenes finds it, and not the tutorial's
        // 7. The page is set only once a frame has run.
        var id = Cutscenes.PlayTutorialPlayer(7);
        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(id)!;
        Frames(1);

        Assert.Equal(expected, player.StartType);
        Assert.Equal(expected, player.CurTutorialState?.GetType());
        Assert.False(player.IsStart());
    }

    [Fact]
    public void TheVictoryTutorialBorrowsTheFirstAdventuresRowAndMovesPastItsStartOnItsEvent()
    {
        Fill(TutorialDataManager.Instance, new { id = 3, tutorial_type = eTUTORIAL_TYPE.BLOBBET_ADVENTRUE });
        var id = Cutscenes.PlayTutorialScenario((int)eTUTORIAL_LOCAL_PROGRESS.CLEAR100105);
        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(id)!;
        // The player was started through Cutscenes, so the manager has to be given it by hand;
        // without this the null check after the click would prove nothing.
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);

        Assert.Equal(3, player.CurTable?.id);
        Assert.IsType<ScenarioGoTownTutorialStateStart>(player.CurTutorialState);
        Assert.False(Tutorials.IsPlaying());

        // No victory screen is open, so its page gives the tutorial up at once.
        var heard = Hear(() => Click("OpenTutorialDungeonClear"));

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        // The page locks and releases the closing of popups, and the tutorial's end releases it once more.
        Assert.Equal(3, heard.Count(msg => msg == "SetLockClosePopupSetting"));
        Assert.Contains("OpenReserveState", heard);
    }

    [Fact]
    public void AnIndexWithoutARowStartsNothingAndItsPlayerIsDropped()
    {
        // An id comes back even though no row exists; the player is gone after two frames.
        var id = Cutscenes.PlayTutorialPlayer(0);
        Frames(2);

        Assert.Null(Cutscenes.GetPlayer(id));
    }

    [Fact]
    public void ATutorialTalkStaysOnItsLineUntilAPageAsksAndGoesWhenRemoved()
    {
        Lines(501, 502);
        Tutorials.CreateTutorialTalk(501);
        var talk = Tutorials.TutorialTalk!;
        talk.PlayNow();
        SettleLine();

        // The code stands at 502 once the line has settled, and the click must leave it there.
        Assert.Equal(502, Tutorials.CurrentTalkCode);
        Click("ClickNext");
        SettleLine();
        Assert.Equal(502, Tutorials.CurrentTalkCode);

        Tutorials.RemoveTutorialTalk();
        Frames(2);

        Assert.Null(Tutorials.TutorialTalk);
        Assert.Empty(Cutscenes.PlayingPlayers);
    }
}
