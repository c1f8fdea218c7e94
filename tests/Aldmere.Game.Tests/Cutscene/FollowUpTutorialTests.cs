namespace Aldmere.Tests;

/// <summary>
/// A tutorial that goes straight on from the one just ended starts only where the town stands: the forge's, skipped
/// at its hand on a won chapter's Town, leaves the potion's to the next town entry instead of starting it over the
/// result.
/// </summary>
public class FollowUpTutorialTests : TutorialFixture
{
    private const int OpeningFinished = 0b1;
    private const int BattleRow = (int)eTUTORIAL_PROGRESS.BATTLE;
    private const int CraftRow = (int)eTUTORIAL_PROGRESS.CRAFT;

    /// <summary>Game seconds well past the pause before a follow-up starts.</summary>
    private const float PastTheFollowUpSeconds = 3;

    [Theory]
    [InlineData(false, false)] // the chapter's result stands
    [InlineData(true, true)] // the town stands
    public void ATutorialSkippedAtItsHandStartsTheFollowUpOnlyInTheTown(bool isInTown, bool startsFollowUp)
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
        // The battle tutorial counts as started, so that its start asks the server nothing.
        Tutorials.StartTutorial(BattleRow);
        Assert.True(TutorialManager.IsFollowUp(Tutorials.GetDueTutorialId()));
        if (isInTown)
            StandInTown();
        else
            GameStateManager.Instance.SetNextStateImmediately(typeof(DungeonState_ResultSucceed));

        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(CraftRow))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);
        Assert.IsType<CraftTutorialStateStart>(player.CurTutorialState);

        // The yes of the skip's question.
        TutorialManager.CallbackStop();
        EngineLoop.Run(PastTheFollowUpSeconds);

        Assert.Equal(startsFollowUp, Tutorials.CutSceneTutorialPlayer?.tutoTableIdx == BattleRow);
        Assert.False(Tutorials.IsStartingFollowUp);
        Assert.Equal(BattleRow, Tutorials.GetDueTutorialId());
    }
}
