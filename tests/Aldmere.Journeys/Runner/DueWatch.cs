namespace Aldmere.Journeys;

/// <summary>
/// Watches what the town opens by itself: the daily rewards, the founding of an order, the event centre, the advice
/// after a defeat and the board's notice. Each may open only over a town that stands free, with no tutorial under way
/// and no popup, talk or question over it; what opened over something else is a fault.
/// </summary>
internal sealed class DueWatch
{
    private const int StepDoneText = 100101062;

    /// <summary>How <see cref="Opened"/> names the board's notice.</summary>
    public const string BoardNotice = "the board's notice";

    private static readonly Type[] Due =
    [
        typeof(ConnectionRewardPopupState),
        typeof(KnightsCreateState),
        typeof(EventMainState),
        typeof(GlowStrongPopupState),
    ];

    private HashSet<string> standing = [];
    private string? busyWith;

    /// <summary>What opened, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>What opened over something, and over what.</summary>
    public List<string> Faults { get; } = [];

    public void Look()
    {
        var now = DueStanding();
        foreach (var due in now.Where(due => !standing.Contains(due)))
        {
            Opened.Add(due);
            if (busyWith is not null)
                Faults.Add($"{due} opened over {busyWith}");
        }

        standing = now;
        busyWith = BusyWith();
    }

    public void AssertNoneOverlaid() =>
        Assert.True(Faults.Count == 0, $"the town opened by itself over the player: {string.Join("; ", Faults)}");

    private static HashSet<string> DueStanding()
    {
        if (UIStateManager.Instance.GetCurState() is not TownUI_Running town)
            return [];

        var names = Due.Where(type => town.FindSubState(type) is not null).Select(type => type.Name).ToHashSet();
        if (IsBoardNoticeShown())
            names.Add(BoardNotice);

        return names;
    }

    /// <summary>The town's notice that the board's step is done stands on top.</summary>
    public static bool IsBoardNoticeShown() =>
        UIStateManager.Instance.TopScreen() is AlertPopupState && Journey.TextOf("LabelText") == StepDone;

    private static string StepDone => StepDoneText.ToText();

    /// <summary>What holds the town, or null while it stands free.</summary>
    private static string? BusyWith()
    {
        var tutorials = TutorialManager.Instance;
        if (tutorials.IsPlaying() || tutorials.TutorialFocus is not null || tutorials.TutorialTalk is not null)
            return "a tutorial's step";

        if (tutorials.IsStartingFollowUp)
            return "the tutorial that goes straight on";

        if (CutsceneManager.IsValid() && CutsceneManager.Instance.ShownTalk is not null)
            return "a talk";

        var screens = UIStateManager.Instance;
        return screens.GetCurState() is TownUI_Running && screens.TopScreen() is UISubState_Base top
            ? top.GetType().Name
            : null;
    }
}
