namespace Aldmere.Journeys;

// The town's entry queue opens the daily rewards on a hero's first entry of a day, offers the adventure board once
// its step is done, and offers to found a knights order while the account has none, in a popup that holds the back
// key. A journey about something else leaves them out, so that they never cover what it goes on to touch, nor open
// the board, whose opening changes the bag; the rest of the queue runs as it would.
public sealed partial class Journey
{
    /// <summary>Whether the town's entry queue runs whole, for a journey about the daily rewards and the board.</summary>
    public bool KeepsTownQueue { get; set; }

    /// <summary>Whether the town offers the board on entry once its step is done, for a journey about the board.</summary>
    public bool OffersBoard { get; set; }

    /// <summary>Whether the town offers to found a knights order on entry, for a journey about the knights.</summary>
    public bool OffersKnights { get; set; }

    private void LeaveOutDailyOffers()
    {
        if (!TownFloatingPopupManager.IsValid())
            return;

        TownFloatingPopupManager.Instance.FuncPopupList.RemoveAll(IsLeftOut);
    }

    private bool IsLeftOut(Func<bool> opener) =>
        opener.Method.Name switch
        {
            nameof(TownFloatingPopupManager.OpenAttendance) => !KeepsTownQueue,
            nameof(TownFloatingPopupManager.AlertBlobbetMissionClear) => !KeepsTownQueue && !OffersBoard,
            nameof(TownFloatingPopupManager.StartKnightsTutorial) => !OffersKnights,
            _ => false,
        };
}
