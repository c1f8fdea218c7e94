namespace Aldmere;

// Starting the tutorial of a row: the one rule that every caller follows.
public partial class TutorialManager
{
    /// <summary>
    /// Starts the tutorial of a row in place of what runs, once the server has agreed to it; the opening's player
    /// starts at once, for its battle tells the server itself when it ends, and so does the walk to the story's next
    /// chapter, which has no row of its own and which the server does not keep. The player waits on its start page until
    /// the screen that it belongs to offers it the screen; false when there is no such row or the server refused.
    /// </summary>
    /// <remarks>
    /// A tutorial that the hero is done with, finished or left, is not started again, whichever trigger asks, and what
    /// runs is left as it is; a left one whose finish the server has not kept is told to it now. The opening is its
    /// battle's own to replay.
    /// Two starts may wait for the server together, as the town's queue and the end of the tutorial before may ask
    /// for the same due one. The one answered first plays and the other leaves it be: a second player beside it would
    /// run unknown to the game, hear the town's offer and the player's touches as its own, and go on once the one on
    /// record is skipped.
    /// </remarks>
    public async Task<bool> StartRowTutorial(int id)
    {
        if (IsDoneWith(id))
        {
            TellLeftToServer(id);
            return false;
        }

        ClearTutorial();
        var isWalk = id == (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE;
        if (!isWalk && (!IsStartedInTown(id) || TutorialDataManager.Instance.Get(id) is null))
            return false;

        var isOpening = id == (int)eTUTORIAL_PROGRESS.OPENING;
        var isAsked = !isOpening && !isWalk && !ClientTutorials.IsClientOnly(id);
        if (isAsked && !await NetworkManager.Instance.RequestTutorialStart((eTUTORIAL_PROGRESS)id, null))
            return false;

        if (CutSceneTutorialPlayer is { } answeredFirst)
            return answeredFirst.tutoTableIdx == id;

        var cutscenes = CutsceneManager.Instance;
        CutSceneTutorialPlayer = cutscenes.GetPlayer(cutscenes.PlayTutorialPlayer(id)) as CutsceneTutorialPlayer;
        if (id == (int)eTUTORIAL_PROGRESS.KNIGHTS)
            CutsceneManager.SendEventMessage("StartKnightsTutorial");

        return CutSceneTutorialPlayer is not null;
    }

    private static bool IsDoneWith(int id) =>
        id == (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE
            ? ClientTutorials.IsScenarioWalkFinished()
            : id > (int)eTUTORIAL_PROGRESS.OPENING && IsDone(id);

    /// <summary>
    /// Tells the server, at a join, of every tutorial that it records and that the player ended on this device while
    /// the finish did not land there, as a game killed before the server's answer leaves it: the server keeps the end
    /// from then on, and the hero's record that this launch reads says so.
    /// </summary>
    public static void TellEndedToServer()
    {
        for (var id = (int)eTUTORIAL_PROGRESS.BATTLE; id <= LastRecordedTutorial; id++)
            TellLeftToServer(id);
    }

    /// <summary>Records on the server, quietly, a tutorial that the player ended while its finish did not land there.</summary>
    private static void TellLeftToServer(int id)
    {
        if (ClientTutorials.IsClientOnly(id) || IsFinishedTutorial(id) || !ClientTutorials.IsLeft(id))
            return;

        NetworkManager.Instance.RequestTutorialFinish((eTUTORIAL_PROGRESS)id, notSkip: true).WrapNetworkErrors();
    }

    /// <summary>The scuffles' tutorial starts only on the battle server, where the town is; every other row anywhere.</summary>
    private static bool IsStartedInTown(int id) =>
        id > 0 && (id != (int)eTUTORIAL_PROGRESS.SCUFFLES || RaidTutorialBaseState.IsConnectBattleServer);
}
