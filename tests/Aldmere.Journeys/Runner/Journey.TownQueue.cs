namespace Aldmere.Journeys;

// The town's entry queue opens the daily rewards on a hero's first entry of a day, and offers the adventure board once
// its step is done. A journey about something else leaves both out, so that they never cover what it goes on to
// touch, nor open the board, whose opening changes the bag; the rest of the queue runs as it would.
public sealed partial class Journey
{
    /// <summary>Whether the town's entry queue runs whole, for a journey about the daily rewards and the board.</summary>
    public bool KeepsTownQueue { get; set; }

    private void LeaveOutDailyOffers()
    {
        if (KeepsTownQueue || !TownFloatingPopupManager.IsValid())
            return;

        TownFloatingPopupManager.Instance.FuncPopupList.RemoveAll(opener =>
            opener.Method.Name
                is nameof(TownFloatingPopupManager.OpenAttendance)
                    or nameof(TownFloatingPopupManager.AlertBlobbetMissionClear)
        );
    }
}
