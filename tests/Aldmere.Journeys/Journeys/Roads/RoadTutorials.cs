namespace Aldmere.Journeys;

/// <summary>
/// The tutorials of a road as they come, looked at on every frame: the order in which each first ran. A tutorial that
/// runs again once it has stopped, finished or not, ends the road there and then: whatever the road meets next is that
/// tutorial's doing. A run is told by its player, which each start makes anew: one started again as the last ended,
/// within the frame, is a second run too.
/// </summary>
internal sealed class RoadTutorials
{
    private readonly List<int> started = [];

    /// <summary>The tutorial that runs, by its row and the id of the player that a start gave it.</summary>
    private (int Row, int Player)? running;

    /// <summary>Where the road is, as the messages name it.</summary>
    public string Where { get; set; } = "the title";

    /// <summary>The tutorials in the order that they first ran, by their rows or, for the game's own, their numbers.</summary>
    public IReadOnlyList<int> Started => started;

    public void Look()
    {
        var now = Running();
        if (now is { } run && run != running)
        {
            if (started.Contains(run.Row))
                throw new JourneyFailure($"the tutorial {Name(run.Row)} ran a second time at {Where}, {HowAgain(run)}");

            started.Add(run.Row);
        }

        running = now;
    }

    private string HowAgain((int Row, int Player) run) =>
        running?.Row == run.Row ? "started again at once as it ended" : "after it had stopped";

    private static (int Row, int Player)? Running() =>
        TutorialManager.Instance.IsPlaying() && TutorialManager.Instance.CutSceneTutorialPlayer is { } player
            ? (player.tutoTableIdx, player.ID)
            : null;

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
