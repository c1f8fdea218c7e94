namespace Aldmere;

/// <summary>
/// The event centre. Once the lounge's tutorial is done, the town's entry queue opens it unasked, once a launch: that
/// opening closes without a word, and every one that the player asks for says that the screen is not there yet.
/// </summary>
public sealed class EventMainState() : UnbuiltScreen(resumesPopupQueue: true)
{
    private static bool hasOpenedUnasked;

    protected override bool IsQuietNow()
    {
        var isQueueOpening =
            !hasOpenedUnasked
            && ApplicationManager.ShowHomeBanner
            && TutorialManager.IsFinishedTutorial(TownTutorials.Lounge);
        hasOpenedUnasked |= isQueueOpening;
        return isQueueOpening;
    }
}
