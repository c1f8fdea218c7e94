namespace Aldmere.Journeys;

/// <summary>
/// The tutorials of a road as they come, looked at on every frame: the order in which each first ran, and those that
/// ended and were kept finished. A tutorial that runs a second time, once finished or by a new start after its run,
/// ends the road there and then: whatever the road meets next is that tutorial's doing.
/// </summary>
internal sealed class RoadTutorials
{
    private readonly List<int> started = [];
    private readonly HashSet<int> finished = [];

    /// <summary>The player of each tutorial's run, where it has one: a new player for the same tutorial is a new run.</summary>
    private readonly Dictionary<int, CutsceneTutorialPlayer> players = [];

    private int? running;
    private CutsceneTutorialPlayer? runningPlayer;

    /// <summary>Where the road is, as the messages name it.</summary>
    public string Where { get; set; } = "the title";

    /// <summary>The tutorials in the order that they first ran, by their rows or, for the game's own, their numbers.</summary>
    public IReadOnlyList<int> Started => started;

    public void Look()
    {
        var tutorials = TutorialManager.Instance;
        var now = tutorials.IsPlaying() ? TownTutorialSteps.RunningRow() : null;
        var player = now is null ? null : tutorials.CutSceneTutorialPlayer;
        if (now is { } row && (row != running || player != runningPlayer))
        {
            if (IsRunAgain(row, player))
                throw new JourneyFailure($"the tutorial {Name(row)} ran a second time at {Where}, after it had run");

            if (!started.Contains(row))
                started.Add(row);

            if (player is not null)
                players[row] = player;
        }

        running = now;
        runningPlayer = player;
        foreach (var ended in started.Where(row => row != running && IsFinished(row)))
            finished.Add(ended);
    }

    /// <summary>The tutorial runs again: it was finished, or a new player plays it after the one of its first run.</summary>
    private bool IsRunAgain(int row, CutsceneTutorialPlayer? player) =>
        finished.Contains(row) || (player is not null && players.TryGetValue(row, out var first) && first != player);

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
