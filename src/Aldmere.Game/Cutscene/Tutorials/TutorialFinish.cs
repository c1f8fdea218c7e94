namespace Aldmere;

/// <summary>Telling the server that a tutorial is done, whether it was played through or skipped.</summary>
public static class TutorialFinish
{
    /// <summary>
    /// Keeps the end on the device at once, then asks the server to record the tutorial; its answer ends the tutorial
    /// and starts the next one. A refused or failed finish would leave the tutorial with nothing on screen and the
    /// popups locked, so it is ended here; the server is told of it again at the next join, and until then the
    /// device's record keeps it from being offered again.
    /// </summary>
    /// <param name="closesTopScreen">
    /// The screen on top of the town closes once the server has recorded the end, as it does for a tutorial whose end
    /// was recorded before.
    /// </param>
    public static void Report(eTUTORIAL_PROGRESS progress, bool closesTopScreen = false)
    {
        ClientTutorials.Leave((int)progress);
        FinishOrEnd(progress, closesTopScreen).WrapNetworkErrors();
    }

    private static async Task FinishOrEnd(eTUTORIAL_PROGRESS progress, bool closesTopScreen)
    {
        var wasRecorded = TutorialManager.IsFinishedTutorial((int)progress);
        try
        {
            await NetworkManager.Instance.RequestTutorialFinish(progress, false);
        }
        finally
        {
            if (!TutorialManager.IsFinishedTutorial((int)progress))
                TutorialManager.Instance.ResCompleteTutorialFail();
        }

        if (closesTopScreen && !wasRecorded && TutorialManager.IsFinishedTutorial((int)progress))
            UIStateManager.SendEventMessage("RemoveThatState");
    }
}
