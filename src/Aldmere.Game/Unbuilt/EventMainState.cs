namespace Aldmere;

/// <summary>
/// The event centre. Once the lounge's tutorial is done, the town's entry queue opens it unasked, once a launch: that
/// opening closes without a word, and every one that the player asks for says that the screen is not there yet.
/// </summary>
public sealed class EventMainState() : UnbuiltScreen(resumesPopupQueue: true)
{
    // The launch whose queue has opened the centre already: a game started again in the same process is a new launch.
    private static ApplicationManager? launchOpenedUnasked;

    protected override bool IsQuietNow()
    {
        var launch = ApplicationManager.Instance;
        var isQueueOpening =
            launchOpenedUnasked != launch
            && ApplicationManager.ShowHomeBanner
            && TutorialManager.IsFinishedTutorial(TownTutorials.Lounge);
        if (isQueueOpening)
            launchOpenedUnasked = launch;

        return isQueueOpening;
    }
}
