/*
 * Tests two short tutorials that hang on messages from the screens around them: the adventure's,
 * offered the screen by the town, and the victory's, which points at the button that leads home
 * from a won result. Each test starts a player, makes it current in the TutorialManager, runs a
 * frame and then sends the messages that move its pages. The checks are on what is left
 * afterwards: no player, talk or focus, and the messages that free the popups.
 */
namespace Aldmere.Tests;

public class ScenarioTutorialTests : TalkFixture
{
    private const int AdventureRow = 3;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    public override void Dispose()
    {
        Tutorials.ClearTutorial();
        Tutorials.TutorialIndex = 0;
        base.Dispose();
    }

    [Fact]
    public void TheTownOfferTakesTheScreenAndAMissingBoardButtonGivesTheTutorialUpWithItsLocksReleased()
    {
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = AdventureRow,
                tutorial_type = eTUTORIAL_TYPE.BLOBBET_ADVENTRUE,
                tutorial_dialog = 601,
            }
        );
        // The row's tutorial_dialog names the first of these lines, so the talk has words to show
        // once the offer is taken.
        Lines(601, 602, 603);
        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(AdventureRow))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);

        // The message is kept after sending so that its out parameter can be read: slot 0 set
        // means that a page has taken the screen. The test then has to remove the message itself.
        var offer = CutsceneManager.SendEventMessageDontRemove("OpenTutorialTown");
        Assert.True(offer?.IsOutParam(0));
        offer?.Remove();
        Assert.IsType<ScenarioTutorialStatePage01>(player.CurTutorialState);
        Assert.True(Tutorials.IsPlaying());
        Assert.NotNull(Tutorials.TutorialTalk);

        // The town's menu is not there, so the tap page cannot point at its board.
        SettleLine();
        var next = Tutorials.TutorialTalk!.TalkWnd!.NextBtn!.GetComponent<ClickEventMessage>()!;
        // The whole tap runs inside Hear, which gathers the names of the messages sent meanwhile;
        // giving up must send those that release the locks.
        var heard = Hear(next.OnClick);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.Null(Tutorials.TutorialTalk);
        Assert.Contains("SetLockClosePopupSetting", heard);
        Assert.Contains("OpenReserveState", heard);
        // Giving up is not finishing: the tutorial's bit stays unset.
        Assert.False(TutorialManager.IsFinishedTutorial(AdventureRow));
    }

    [Fact]
    public void TheVictoryTutorialsTapEndsItWithoutTheServer()
    {
        var (player, button) = StartVictoryTutorial();

        Click("OpenTutorialDungeonClear");
        Assert.IsType<ScenarioGoTownTutorialStatePage01>(player.CurTutorialState);
        Assert.NotNull(Tutorials.TutorialFocus);

        button.GetComponent<EventTrigger>()!.OnClick();

        // No frame is run and no answer is fed in between the tap and these checks, so the
        // tutorial has to end within the click itself.
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.Null(Tutorials.TutorialFocus);
        Assert.False(Tutorials.IsSkip);
    }

    // A result left for the town before the tutorial points home, or a loading that comes up while it points, ends it
    // with the popups free: no hand is left to point at a button whose screen has gone.
    [Theory]
    [InlineData("left before it points")]
    [InlineData("a loading while it points")]
    public void TheVictoryTutorialEndsUnpointedOnceItsResultIsLeft(string when)
    {
        StartVictoryTutorial();
        var isLeftFirst = when == "left before it points";
        // Set before the message that starts the pointing, so that with the result being left no
        // focus is ever raised; in the other case the focus stands until the loading message.
        VictoryStateManager.Instance.IsLeaving = isLeftFirst;

        var heard = Hear(() =>
        {
            Click("OpenTutorialDungeonClear");
            Assert.Equal(isLeftFirst, Tutorials.TutorialFocus is null);
            Click("StartLodingState");
        });

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.Null(Tutorials.TutorialFocus);
        Assert.Contains("SetLockClosePopupSetting", heard);
    }

    /// <summary>
    /// Starts the victory tutorial over a results frame with one button. The player is made by
    /// PlayTutorialScenario from a local progress id, not from the table row's id, and it still
    /// waits for OpenTutorialDungeonClear when this returns.
    /// </summary>
    private (CutsceneTutorialPlayer Player, VButton Town) StartVictoryTutorial()
    {
        Fill(TutorialDataManager.Instance, new { id = AdventureRow, tutorial_type = eTUTORIAL_TYPE.BLOBBET_ADVENTRUE });
        var frame = Add<VictoryBasicButtonFrame>("Results", UIManager.Instance.RootPanel1);
        var button = Add<VButton>("ToTown", frame.Transform);
        button.GameObject.AddComponent<BoxCollider>();
        frame.Buttons = [button];
        var player = (CutsceneTutorialPlayer)
            Cutscenes.GetPlayer(Cutscenes.PlayTutorialScenario((int)eTUTORIAL_LOCAL_PROGRESS.CLEAR100105))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);
        return (player, button);
    }
}
