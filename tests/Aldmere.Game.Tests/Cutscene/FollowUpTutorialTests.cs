namespace Aldmere.Tests;

/// <summary>
/// A tutorial that goes straight on from the one just ended starts only where the town stands: one ended away from it,
/// as the forge's skipped at its hand on a result's Town is, leaves the next to the next town entry.
/// </summary>
public class FollowUpTutorialTests : TalkFixture
{
    private const int OpeningFinished = 0b1;
    private const int BattleRow = (int)eTUTORIAL_PROGRESS.BATTLE;
    private const int CraftRow = (int)eTUTORIAL_PROGRESS.CRAFT;

    /// <summary>Game seconds well past the pause before a follow-up starts.</summary>
    private const float PastTheFollowUpSeconds = 3;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    public override void Dispose()
    {
        Tutorials.ClearTutorial();
        Tutorials.TutorialIndex = 0;
        Tutorials.StoredTutorialIndex = 0;
        base.Dispose();
    }

    [Fact]
    public void ATutorialSkippedAwayFromTheTownStartsNoFollowUpThere()
    {
        Fill(
            TutorialDataManager.Instance,
            new
            {
                id = BattleRow,
                tutorial_type = eTUTORIAL_TYPE.BATTLE,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.TUTORIAL_CLEAR,
                tutorial_conditon_codename = (int)eTUTORIAL_PROGRESS.OPENING,
            },
            new
            {
                id = CraftRow,
                tutorial_type = eTUTORIAL_TYPE.CRAFT,
                tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.CHAPTER_CLEAR,
            }
        );
        Tutorials.TutorialIndex = OpeningFinished;
        // The battle tutorial counts as started, so that its start would ask the server nothing.
        Tutorials.StartTutorial(BattleRow);
        Assert.Equal(BattleRow, Tutorials.GetDueTutorialId());
        Assert.True(TutorialManager.IsFollowUp(BattleRow));

        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(CraftRow))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);
        Assert.IsType<CraftTutorialStateStart>(player.CurTutorialState);
        Assert.False(GameStateManager.IsValid() && GameStateManager.IsTownState());

        TutorialManager.CallbackStop();
        EngineLoop.Run(PastTheFollowUpSeconds);

        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.False(Tutorials.IsStartingFollowUp);
        Assert.Equal(BattleRow, Tutorials.GetDueTutorialId());
    }
}
