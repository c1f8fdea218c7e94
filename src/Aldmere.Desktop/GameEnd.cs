using System.Diagnostics;

namespace Aldmere.Desktop;

/// <summary>
/// Bounds the game's end once its window is closed. Each step of the end that may wait says so in the game's log as it
/// begins; an end still under way past its bound says which step held it, on the errors and in the log, and the
/// program ends there and then. Its server goes with it all the same, since the server's input closes with the game.
/// </summary>
public static class GameEnd
{
    /// <summary>Begins the line, in the log, of each step of the end.</summary>
    public const string StepPrefix = "The game's end waits for";

    /// <summary>Begins the line, on the errors, of an end that went past its bound.</summary>
    public const string OverduePrefix = "The game's end has waited";

    /// <summary>Far beyond what an end takes on a busy machine; the server alone is given five seconds of it.</summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    private static Timer? watch;
    private static string step = "the game's own end";

    /// <summary>Starts the bound; an end begun twice keeps the first.</summary>
    public static void Begin() => watch ??= new(_ => Overdue(), null, Bound, Timeout.InfiniteTimeSpan);

    /// <summary>Names the step that the end takes now.</summary>
    public static void Waits(string what)
    {
        Volatile.Write(ref step, what);
        EngineLog.Info($"{StepPrefix} {what}.");
    }

    private static void Overdue()
    {
        var said = $"{OverduePrefix} {Bound.TotalSeconds:0} s for {Volatile.Read(ref step)}; it ends without it.";
        EngineLog.Warning(said);
        Console.Error.WriteLine(said);

        // Whatever holds the end may hold the program's own handlers of its exit too.
        Process.GetCurrentProcess().Kill();
    }
}
