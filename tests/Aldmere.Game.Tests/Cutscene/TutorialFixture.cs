using AldNet.Launcher;

namespace Aldmere.Tests;

/// <summary>The talk fixture for tests that run tutorials: each ends with no tutorial running and none recorded.</summary>
public abstract class TutorialFixture : TalkFixture
{
    protected static TutorialManager Tutorials => TutorialManager.Instance;

    public override void Dispose()
    {
        Tutorials.ClearTutorial();
        Tutorials.TutorialIndex = 0;
        Tutorials.StoredTutorialIndex = 0;
        Tutorials.IsTutorialSkillLevelSaved = false;
        NetworkManager.Instance.serverMode = ServerMode.ServerMode_None;
        PlayerPrefsManager.Clear();
        base.Dispose();
    }

    /// <summary>The game's flow stands in a town, whose own loading the fixture has no need of.</summary>
    protected static void StandInTown() => GameStateManager.Instance.SetNextStateImmediately(typeof(StandingTown));

    private sealed class StandingTown : TownState_Base;

    /// <summary>Starts the tutorial of a row, given that row unless told otherwise, on its start page.</summary>
    protected CutsceneTutorialPlayer Start(int id, eTUTORIAL_TYPE type, int dialog = 0, bool hasRow = true)
    {
        if (hasRow)
            Fill(
                TutorialDataManager.Instance,
                new
                {
                    id,
                    tutorial_type = type,
                    tutorial_dialog = dialog,
                }
            );

        var player = (CutsceneTutorialPlayer)Cutscenes.GetPlayer(Cutscenes.PlayTutorialPlayer(id))!;
        Tutorials.CutSceneTutorialPlayer = player;
        Frames(1);
        return player;
    }
}
