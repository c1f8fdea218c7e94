/*
 * Tests the edges of the opening tutorial: whether it counts as finished, a skip asked before it
 * begins, a start that is refused, and the key jump to its closing. The tests that play it fill
 * the tutorial table with the opening's row, start a player on it, hand that player to the
 * TutorialManager and run a frame so that the first page is entered. The managers and the debug
 * flag are shared between tests, so Dispose puts them back.
 */
namespace Aldmere.Tests;

public class OpeningTutorialTests : TalkFixture
{
    private const int OpeningRow = (int)eTUTORIAL_PROGRESS.OPENING;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>
    /// IsValid is asked first, so that Instance is touched only when there is an opening manager to
    /// destroy; one left alive could carry an asked skip into the next test.
    /// </summary>
    public override void Dispose()
    {
        Tutorials.ClearTutorial();
        Tutorials.TutorialIndex = 0;
        Debug.isDebugBuild = true;
        if (OpeningTutorialManager.IsValid())
            ResManager.Destroy(OpeningTutorialManager.Instance.GameObject);

        base.Dispose();
    }

    // The hero's record holds a bit a tutorial: another finished tutorial must not make the opening count as cleared.
    [Theory]
    [InlineData(eTUTORIAL_PROGRESS.BATTLE, true)]
    [InlineData(eTUTORIAL_PROGRESS.KNIGHTS_RAID, true)]
    [InlineData(eTUTORIAL_PROGRESS.OPENING, false)]
    public void TheSkipAsksWhetherTheOpeningItselfIsFinished(eTUTORIAL_PROGRESS finished, bool isUnfinished)
    {
        Fill(TutorialDataManager.Instance, new { id = OpeningRow, tutorial_type = eTUTORIAL_TYPE.OPENING });
        // With BATTLE finished the record is not zero, yet the opening's bit is clear and the
        // answer must be true; a check for just any set bit would fail here.
        var hero = new ActorData { TutorialIndex = (int)TutorialManager.BitOf((int)finished) };
        hero.user.m_index = 1;
        State.ActorMng.SetActor(hero);
        State.UserData.HeroIndex = 1;

        Assert.Equal(isUnfinished, OpeningTutorialUI_Running.IsOpeningUnfinished());
    }

    [Fact]
    public void ARefusedStartLeavesForTheTownWithTheOpeningUnfinished()
    {
        Fill(TutorialDataManager.Instance, new { id = OpeningRow, tutorial_type = eTUTORIAL_TYPE.OPENING });
        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(OpeningRow))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);

        // The refusal is handed in directly, without a server. The player must be let go and the
        // town entered, but the opening's bit must not be set on the way.
        OpeningTutorialBaseState.OnStartAnswered(false, isSkip: true);

        Assert.True(GameStateManager.Instance.IsCurMainState(typeof(TownState_Ready)));
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.False(TutorialManager.IsFinishedTutorial(OpeningRow));
    }

    // The skip is offered while the battle loads, before the tutorial has begun: it must not be lost.
    [Fact]
    public void ASkipAskedBeforeTheOpeningBeganIsTakenByItsFirstPage()
    {
        Fill(TutorialDataManager.Instance, new { id = OpeningRow, tutorial_type = eTUTORIAL_TYPE.OPENING });

        OpeningTutorialUI_Running.CallbackTutorialSkip();
        Assert.True(OpeningTutorialManager.Instance.IsSkipAsked);

        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(OpeningRow))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);

        Assert.False(OpeningTutorialManager.Instance.IsSkipAsked);
    }

    // O held while S is let go jumps to the closing, but only in a development build.
    [Theory]
    [InlineData(false, typeof(OpeningTutorialStateStart))]
    [InlineData(true, typeof(OpeningTutorialStateStep36))]
    public void TheJumpKeyWorksInDevelopmentBuildsOnly(bool isDevelopment, Type page)
    {
        Debug.isDebugBuild = isDevelopment;
        Fill(TutorialDataManager.Instance, new { id = OpeningRow, tutorial_type = eTUTORIAL_TYPE.OPENING });
        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(OpeningRow))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);
        Assert.IsType<OpeningTutorialStateStart>(player.CurTutorialState);

        // O stays down while S is pressed and let go, with frames run after each change so that
        // the press and the release are seen apart.
        InputFeed.Key(KeyCode.O, down: true);
        InputFeed.Key(KeyCode.S, down: true);
        Frames(2);
        InputFeed.Key(KeyCode.S, down: false);
        Frames(2);
        InputFeed.Key(KeyCode.O, down: false);
        Frames(1);

        Assert.IsType(page, player.CurTutorialState);
    }
}
