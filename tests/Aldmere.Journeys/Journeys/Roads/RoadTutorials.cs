namespace Aldmere.Journeys;

/// <summary>
/// The tutorials of a road as they come, looked at on every frame: the order in which each first ran, those that
/// ended and were kept finished, and any that ran again once finished.
/// </summary>
internal sealed class RoadTutorials
{
    private readonly List<int> started = [];
    private readonly HashSet<int> finished = [];
    private int? running;

    /// <summary>Where the road is, as the messages name it.</summary>
    public string Where { get; set; } = "the title";

    /// <summary>The tutorials in the order that they first ran, by their rows or, for the game's own, their numbers.</summary>
    public IReadOnlyList<int> Started => started;

    /// <summary>A finished tutorial that ran again, and where.</summary>
    public List<string> CameBack { get; } = [];

    public void Look()
    {
        var now = TutorialManager.Instance.IsPlaying() ? TownTutorialSteps.RunningRow() : null;
        if (now is { } row && row != running)
        {
            if (finished.Contains(row))
                CameBack.Add($"{Name(row)} came back at {Where}");
            else if (!started.Contains(row))
                started.Add(row);
        }

        running = now;
        foreach (var ended in started.Where(row => row != running && IsFinished(row)))
            finished.Add(ended);
    }

    /// <summary>What went wrong: a tutorial out of its turn, one that never ended, one that came back.</summary>
    public IEnumerable<string> Faults(IReadOnlyList<int> expected)
    {
        foreach (var back in CameBack)
            yield return back;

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
