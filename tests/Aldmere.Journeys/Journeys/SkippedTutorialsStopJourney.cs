namespace Aldmere.Journeys;

/// <summary>
/// A new hero's first town with a slow server, every tutorial left by Escape as it comes: the bag's, the first
/// adventure's and the walk to the first chapter. While the first adventure's start waits for the server, the town
/// asks for it once more, as its queue does for a due tutorial with no page, and the card tutorial is asked for too,
/// whose start, answered once the first adventure plays, says that it did not start. Each left tutorial stops whole:
/// no player of it goes on unseen, and once the town stands quiet the board's button opens the board and nothing more,
/// and its Claim claims the step and nothing more.
/// </summary>
internal static class SkippedTutorialsStopJourney
{
    /// <summary>Long enough for the two starts of the first adventure to wait for the server together.</summary>
    private static readonly TimeSpan SlowServer = TimeSpan.FromSeconds(2);

    /// <summary>Game seconds that the town stands with nothing new before it counts as quiet.</summary>
    private const float QuietSeconds = 5;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    public static void Play(Journey journey)
    {
        journey.PassesTownTutorials = false;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.Until("the town", Routes.IsTownStanding).TakeOpeningReward();

        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE).Shot("bag-first-line");
        WireClient.AddedLatency = SlowServer;
        EscapeAndYes(journey, "bag");
        journey.Until("the first adventure's start to be asked", IsStartAsked, 30);
        Tutorials.PlayTutorial((int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE).WrapNetworkErrors();
        var other = Tutorials.StartRowTutorial(OtherRow);
        journey.Until("the first adventure's starts to be answered", () => !IsStartAsked(), 30);
        WireClient.AddedLatency = TimeSpan.Zero;
        AssertOtherStartRefused(other);

        journey.Until("the first adventure's line", IsLineShown, 30).Wait(1).Shot("first-adventure-line");
        AssertOneTutorialRuns("the first adventure's line");
        Assert.True(
            Tutorials.IsPlaying(eTUTORIAL_TYPE.BLOBBET_ADVENTRUE),
            "the line shown is not the first adventure's"
        );
        EscapeAndYes(journey, "first-adventure");
        journey.Until("the walk's line", () => IsRunning(eTUTORIAL_LOCAL_PROGRESS.ADVENTURE), 30).Wait(1);
        journey.Shot("walk-line");
        AssertOneTutorialRuns("the walk's line");
        EscapeAndYes(journey, "walk");

        journey.Wait(QuietSeconds).Shot("town-after-the-skips");
        AssertNoTutorialRuns("the town after the skips");
        PressBoardOnce(journey);
    }

    /// <summary>
    /// The board's button opens the board on its done step, unclaimed, and no other screen; the step's Claim claims
    /// it, and the next step's shortcut, standing where Claim stood, is not pressed by the same press.
    /// </summary>
    private static void PressBoardOnce(Journey journey)
    {
        var step = AppealBoardData.CurrentStep;
        Assert.True(AppealBoardData.TryGetUnclaimedStep(out var done), "the first step is not done in the first town");
        journey.Click("AppealBoard");
        journey.Until("the board", () => DailyLoopJourney.Board()?.missionTable is not null).Wait(0.6f);
        journey.Shot("board-opened");
        Assert.Equal(step, AppealBoardData.CurrentStep);
        Assert.Equal(Progression.Done, done!.State);
        AssertNoOtherScreen("the board's button");

        DailyLoopJourney.ClaimBoardStep(journey, "board");
        AssertNoOtherScreen("the step's Claim");
        journey.Wait(QuietSeconds);
        AssertNoTutorialRuns("the town after the claim");
        Assert.True(Routes.IsTownStanding(), "the town does not stand after the claim");
    }

    /// <summary>
    /// A tutorial of another row asked to start while the first adventure's waited, as the card's on a result may be:
    /// its start, answered once the first adventure plays, says that it did not start, so that its caller does not
    /// go on as though it had; it is left then, as a player who skips it, so that the town does not find it due.
    /// </summary>
    private static void AssertOtherStartRefused(Task<bool> other)
    {
        Assert.True(other.IsCompleted, "the card tutorial's start was not answered with the first adventure's");
        var isStarted = other.Result;
        ClientTutorials.Leave(OtherRow);
        Assert.False(
            isStarted,
            "the card tutorial's start, answered after the first adventure's, said that it started"
        );
    }

    private const int OtherRow = (int)eTUTORIAL_PROGRESS.CARD;

    private static void EscapeAndYes(Journey journey, string shot)
    {
        var row = TownTutorialSteps.RunningRow();
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot($"{shot}-escape-question");
        journey.Click(Routes.AlertYes);
        journey.Until(
            $"the {shot} tutorial to end",
            () => !Tutorials.IsPlaying() || TownTutorialSteps.RunningRow() != row,
            30
        );
    }

    private static bool IsLineShown() => Journey.Shown(TownTutorialSteps.NextButton) is not null;

    private static bool IsStartAsked() => ConnectionManager.Instance.HasResponseQueue(Protocol.TUTORIAL_START.Key);

    private static bool IsRunning(eTUTORIAL_LOCAL_PROGRESS walk) =>
        Tutorials.IsPlaying() && TownTutorialSteps.RunningRow() == (int)walk;

    /// <summary>The players of tutorials in the game's cut scenes, the one on record among them.</summary>
    private static List<CutsceneTutorialPlayer> TutorialPlayers() =>
        CutsceneManager.Instance.CutsceneFSM?.CurrentStates.OfType<CutsceneTutorialPlayer>().ToList() ?? [];

    private static void AssertOneTutorialRuns(string where)
    {
        var players = TutorialPlayers();
        Assert.True(
            players.Count == 1 && players[0] == Tutorials.CutSceneTutorialPlayer,
            $"at {where}, {Describe(players)} run, where only the tutorial on screen should"
        );
    }

    private static void AssertNoTutorialRuns(string where)
    {
        var players = TutorialPlayers();
        Assert.True(players.Count == 0, $"at {where}, {Describe(players)} run on unseen");
        Assert.Null(Tutorials.TutorialFocus);
        Assert.Null(Tutorials.TutorialTalk);
    }

    private static string Describe(List<CutsceneTutorialPlayer> players) =>
        players.Count == 0
            ? "no tutorials"
            : string.Join(
                ", ",
                players.Select(player =>
                    $"{RoadTutorials.Name(player.tutoTableIdx)} on {player.CurTutorialState?.GetType().Name}"
                )
            );

    private static void AssertNoOtherScreen(string press) =>
        Assert.False(
            UIUtility.IsTownSubState(typeof(ChapterMapState)) || UIUtility.IsTownSubState(typeof(SkillPanelState)),
            $"{press} opened another screen"
        );
}
