namespace Aldmere.Journeys;

// The town's first entry of a launch opens the event centre on the lounge's page, once the lounge's tutorial is done.
// The runner follows that opening from the moment the queue asks for it until the centre that it opened closes, so
// that a journey arriving in the town can close the page as a player would, and one that stays clear of the town
// never waits for it.
public sealed partial class Journey
{
    private enum LoungeStage
    {
        None,
        Asked,
        Open,
    }

    private LoungeStage lounge;
    private bool wasLoungeShown;

    /// <summary>Whether the town's queue has asked for the lounge's page, and the centre that it opened has not closed.</summary>
    public bool IsLoungeAsked => lounge != LoungeStage.None;

    /// <summary>Whether the lounge's page opened since the last launch.</summary>
    public bool WasLoungeOpened { get; private set; }

    /// <summary>Whether the town's queue still holds the lounge's opener, which has not run in this launch.</summary>
    public static bool IsLoungeQueued =>
        !ApplicationManager.ShowHomeBanner
        && TownFloatingPopupManager.IsValid()
        && TownFloatingPopupManager.Instance.FuncPopupList.Exists(opener =>
            opener.Method.Name == nameof(TownFloatingPopupManager.OpenEventPanel)
        );

    private void BeginLounge()
    {
        lounge = LoungeStage.None;
        wasLoungeShown = false;
        WasLoungeOpened = false;
    }

    private void FollowLounge()
    {
        var isShown = ApplicationManager.ShowHomeBanner;
        var isOpen = EventsMoreJourney.Centre() is not null;
        lounge = lounge switch
        {
            LoungeStage.None when isShown && !wasLoungeShown => LoungeStage.Asked,
            LoungeStage.Asked when isOpen => LoungeStage.Open,
            LoungeStage.Open when !isOpen => LoungeStage.None,
            _ => lounge,
        };
        WasLoungeOpened |= lounge == LoungeStage.Open;
        wasLoungeShown = isShown;
    }
}
