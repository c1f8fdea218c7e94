namespace Aldmere.Journeys;

/// <summary>
/// The tutorials of a road as they come, looked at on every frame: the order in which each first ran. A tutorial that
/// runs again once it has stopped, finished or not, ends the road there and then: whatever the road meets next is that
/// tutorial's doing. A run is told by its player, which each start makes anew: one started again as the last ended,
/// within the frame, is a second run too, and so is one started again that never leaves its start page. A player that
/// starts and ends between two looks, which no look sees, ends the road as well.
/// </summary>
internal sealed class RoadTutorials
{
    private readonly List<int> started = [];

    /// <summary>The tutorial that runs, by its row and the id of the player that a start gave it.</summary>
    private (int Row, int Player)? running;

    /// <summary>The player of each tutorial's run.</summary>
    private readonly Dictionary<int, int> runs = [];

    /// <summary>The players registered at the last look, and how many the game had made by then.</summary>
    private HashSet<int> players = [];
    private int? playersMade;

    /// <summary>Where the road is, as the messages name it.</summary>
    public string Where { get; set; } = "the title";

    /// <summary>The tutorials in the order that they first ran, by their rows or, for the game's own, their numbers.</summary>
    public IReadOnlyList<int> Started => started;

    public void Look()
    {
        LookForUnseenPlayers();
        LookForAStartAgain();
        var now = Running();
        if (now is { } run && run != running)
        {
            if (started.Contains(run.Row))
                throw new JourneyFailure($"the tutorial {Name(run.Row)} ran a second time at {Where}, {HowAgain(run)}");

            started.Add(run.Row);
            runs[run.Row] = run.Player;
        }

        running = now;
    }

    /// <summary>A tutorial that has run, started again by a new player, even one that waits on its start page.</summary>
    private void LookForAStartAgain()
    {
        if (TutorialManager.Instance.CutSceneTutorialPlayer is not { } player || player.IsCompletedStop())
            return;

        if (
            runs.TryGetValue(player.tutoTableIdx, out var run)
            && run != player.ID
            && !TutorialManager.Instance.IsPlaying()
        )
            throw new JourneyFailure(
                $"the tutorial {Name(player.tutoTableIdx)} was started again at {Where} after it had run, "
                    + $"and waits on its start page {player.CurTutorialState?.GetType().Name}"
            );
    }

    /// <summary>
    /// Every player that the game made since the last look is still registered, and a tutorial's still held: one that
    /// came and went between two looks started and ended within a frame, unseen.
    /// </summary>
    private void LookForUnseenPlayers()
    {
        var cutscenes = CutsceneManager.Instance;
        var made = cutscenes.NextID - (playersMade ?? cutscenes.NextID);
        var lasting = cutscenes.PlayingPlayers.Count(entry => !players.Contains(entry.Key) && !IsEnded(entry.Value));
        playersMade = cutscenes.NextID;
        players = [.. cutscenes.PlayingPlayers.Keys];
        if (made > lasting)
            throw new JourneyFailure(
                $"{made - lasting} of the {made} players that the game started at {Where} ended within the frame, unseen"
            );
    }

    private string HowAgain((int Row, int Player) run) =>
        running?.Row == run.Row ? "started again at once as it ended" : "after it had stopped";

    private static (int Row, int Player)? Running() =>
        TutorialManager.Instance.IsPlaying() && TutorialManager.Instance.CutSceneTutorialPlayer is { } player
            ? (player.tutoTableIdx, player.ID)
            : null;

    /// <summary>A tutorial's player that has stopped and that the game no longer holds as its tutorial.</summary>
    private static bool IsEnded(CutscenePlayerBase player) =>
        player is CutsceneTutorialPlayer
        && player.IsCompletedStop()
        && player != TutorialManager.Instance.CutSceneTutorialPlayer;

    /// <summary>What went wrong: a tutorial out of its turn, or one that never ended.</summary>
    public IEnumerable<string> Faults(IReadOnlyList<int> expected)
    {
        if (!expected.SequenceEqual(started))
            yield return $"the tutorials came as {Names(started)}, where they come as {Names(expected)}";

        var open = started.Where(row => !IsFinished(row)).ToList();
        if (open.Count > 0)
            yield return $"{Names(open)} never ended";
    }

    public static string Names(IEnumerable<int> rows) => string.Join(", ", rows.Select(Name));

    public static string Name(int row) =>
        row switch
        {
            RegCouponTutorialBaseStates.Row => "COUPON",
            > 0 => ((eTUTORIAL_PROGRESS)row).ToString(),
            _ => ((eTUTORIAL_LOCAL_PROGRESS)row).ToString(),
        };

    /// <summary>Kept finished: by the server, by the game for its own tutorials, or, for the walk, its own mark.</summary>
    public static bool IsFinished(int row) =>
        row switch
        {
            (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE => ClientTutorials.IsScenarioWalkFinished(),
            > TutorialManager.LastRecordedTutorial => ClientTutorials.IsFinished(row),
            > 0 => TutorialManager.IsFinishedTutorial(row),
            _ => ClientTutorials.IsFinished(row),
        };
}
