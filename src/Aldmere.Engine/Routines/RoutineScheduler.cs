namespace Aldmere.Engine;

/// <summary>All running routines, resumed in the order in which they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly LiveList<Routine> Running = new();

    public static void Add(Routine routine) => Running.Add(routine);

    public static void Remove(Routine routine) => Running.Remove(routine);

    public static void Resume(FramePhase phase)
    {
        foreach (var routine in Running)
            routine.ResumeIfDue(phase);
    }
}
