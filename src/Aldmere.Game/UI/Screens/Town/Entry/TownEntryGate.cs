namespace Aldmere;

/// <summary>
/// When the town's entry queue may show what is due: the town stands loaded, with no popup, talk, alert or reward
/// over it, no request out, and no tutorial on screen or starting, a tutorial that goes straight on from the last one
/// included. The queue lives in the town scene, so the screen
/// it looks at is the town's. Nothing that opens by itself then comes over what
/// the player reads or has opened; it waits, and comes once the town is free.
/// </summary>
public static class TownEntryGate
{
    /// <summary>
    /// The openers that let a tutorial take the town, or show nothing: a tutorial's own page takes the screen in its
    /// own way, so they wait for no tutorial, and they run as the queue reaches them.
    /// </summary>
    private static readonly HashSet<string> Ungated =
    [
        nameof(TownFloatingPopupManager.OpenOpeningTutorialReward),
        nameof(TownFloatingPopupManager.OpenTopCutSceneTutorial),
        nameof(TownFloatingPopupManager.OpenCutSceneTutorial),
        nameof(TownFloatingPopupManager.OpenShopConsumeRemainItems),
    ];

    /// <summary>Whether the opener of this name may run now.</summary>
    public static bool IsFreeFor(string opener) => Ungated.Contains(opener) || IsTownFree();

    /// <summary>The town stands bare, and no tutorial is on screen or on its way to it.</summary>
    public static bool IsTownFree() =>
        !(UIManager.IsValid() && UIManager.Instance.IsActiveNetworkBlock) && IsTownFreeOfThePlayer();

    /// <summary>
    /// The town stands bare of all that the player opened or reads, and no tutorial is on screen or on its way to it,
    /// whatever requests are out: as an answer to what the queue asked for comes, the wait for it may still show.
    /// </summary>
    public static bool IsTownFreeOfThePlayer() => DoesTownStandBare() && !IsTutorialUnderWay();

    private static bool DoesTownStandBare()
    {
        var screens = UIStateManager.Instance;
        var isLoading = GameStateManager.IsValid() && GameStateManager.Instance.Loading is not null;
        return !isLoading
            && screens.MainFSM.NextState is null
            && screens.TopScreen() == screens.GetCurState()
            && !(CutsceneManager.IsValid() && CutsceneManager.Instance.ShownTalk is not null)
            && !(GlobalPopupManager.IsValid() && GlobalPopupManager.Instance.IsAlertShown)
            && !(OpeningTutorialManager.IsValid() && OpeningTutorialManager.Instance.GoCompleteReward != null);
    }

    private static bool IsTutorialUnderWay()
    {
        var tutorials = TutorialManager.Instance;
        return tutorials.IsPlaying()
            || tutorials.IsStartingFollowUp
            || tutorials.TutorialFocus is not null
            || tutorials.TutorialTalk is not null
            || (
                ConnectionManager.IsValid() && ConnectionManager.Instance.HasResponseQueue(Protocol.TUTORIAL_START.Key)
            );
    }
}
