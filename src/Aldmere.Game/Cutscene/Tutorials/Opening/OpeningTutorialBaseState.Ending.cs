namespace Aldmere;

// The opening ends in one way, played through or skipped: the server hears of it and the town follows.
public partial class OpeningTutorialBaseState
{
    private static readonly Color EndingBackground = new(1, 1, 1, 1);

    /// <summary>
    /// Tells the server that the opening has started and is finished, then leaves for the town, whose reward the
    /// finish brings. A refused start or finish leaves for the town as well, the opening unfinished, so that it is
    /// offered again instead of the player being left on a white page.
    /// </summary>
    public static void EndOpening(bool isSkip)
    {
        if (Camera.Main is { } camera)
        {
            camera.ClearMode = ClearMode.Color;
            camera.BackgroundColor = EndingBackground;
        }

        NetworkManager
            .Instance.RequestTutorialStart(eTUTORIAL_PROGRESS.OPENING, started => OnStartAnswered(started, isSkip))
            .WrapNetworkErrors();
    }

    /// <summary>The server's answer to the opening's start: the finish follows, or a refusal leaves for the town.</summary>
    public static void OnStartAnswered(bool isStarted, bool isSkip)
    {
        var tutorials = TutorialManager.Instance;
        if (!isStarted)
        {
            tutorials.CompleteTutorial(false, false);
            return;
        }

        tutorials.IsSkip = isSkip;
        var hero = Director.OriginActor;
        var hasRow = DataManagerHelper.GetTutorialDataByType(eTUTORIAL_TYPE.OPENING) is not null;
        if (hasRow && hero is { DidPlayOpening: false })
        {
            FinishOrLeave().WrapNetworkErrors();
            return;
        }

        tutorials.TutorialIndex = hero?.TutorialIndex ?? tutorials.TutorialIndex;
        tutorials.CompleteTutorial(true, false);
    }

    private static async Task FinishOrLeave()
    {
        try
        {
            await NetworkManager.Instance.RequestTutorialFinish(eTUTORIAL_PROGRESS.OPENING, false);
        }
        finally
        {
            if (!TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.OPENING))
                TutorialManager.Instance.CompleteTutorial(false, false);
        }
    }
}
