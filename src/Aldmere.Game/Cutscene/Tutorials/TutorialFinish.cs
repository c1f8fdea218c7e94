namespace Aldmere;

/// <summary>Telling the server that a tutorial is done, whether it was played through or skipped.</summary>
public static class TutorialFinish
{
    /// <summary>
    /// Asks the server to record the tutorial; its answer ends the tutorial and starts the next one. A refused or
    /// failed finish would leave the tutorial with nothing on screen and the popups locked, so it is ended here, and
    /// the tutorial stays unfinished on the server, to be offered again.
    /// </summary>
    public static void Report(eTUTORIAL_PROGRESS progress) => FinishOrEnd(progress).WrapNetworkErrors();

    private static async Task FinishOrEnd(eTUTORIAL_PROGRESS progress)
    {
        try
        {
            await NetworkManager.Instance.RequestTutorialFinish(progress, false);
        }
        finally
        {
            if (!TutorialManager.IsFinishedTutorial((int)progress))
                TutorialManager.Instance.ResCompleteTutorialFail();
        }
    }
}
