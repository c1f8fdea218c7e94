using System.Globalization;
using System.Runtime.InteropServices;

namespace Aldmere.Journeys;

/// <summary>
/// The logs of a run in a folder that whoever started it names: the game's own log, and the journey's steps as it
/// takes them. Each line goes straight to its file, so a run that is ended from outside, and so says nothing itself,
/// still leaves what it did last. A signal that ends the run is noted on its errors and in its steps as it comes.
/// </summary>
internal sealed class RunLog : IDisposable
{
    /// <summary>Given before the run's own arguments, with a folder, it has the run write its logs there.</summary>
    public const string Option = "--log-into";

    public const string StepsFileName = "steps.log";

    private static readonly PosixSignal[] Noted =
    [
        PosixSignal.SIGTERM,
        PosixSignal.SIGINT,
        PosixSignal.SIGHUP,
        PosixSignal.SIGQUIT,
    ];

    private static LogFile? steps;
    private static string lastStep = "none yet";

    private readonly GameLog game;
    private readonly List<PosixSignalRegistration> signals = [];

    private RunLog(string folder)
    {
        game = GameLog.Start(folder);
        steps = new LogFile(Path.Combine(folder, StepsFileName));
        foreach (var signal in Noted)
            signals.Add(PosixSignalRegistration.Create(signal, NoteSignal));
    }

    public static RunLog Start(string folder) => new(folder);

    /// <summary>The last step that the run noted, kept or not; none before the first.</summary>
    public static string LastStep => Volatile.Read(ref lastStep);

    /// <summary>Notes a step that the journey takes, with the wall clock's time, when its run keeps a log.</summary>
    public static void Step(string what)
    {
        Volatile.Write(ref lastStep, what);
        var time = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        steps?.WriteLine($"{time} {what}");
    }

    public void Dispose()
    {
        foreach (var signal in signals)
            signal.Dispose();

        steps?.Dispose();
        steps = null;
        game.Dispose();
    }

    // The signal's own end of the run follows once this returns.
    private static void NoteSignal(PosixSignalContext context)
    {
        var said = $"The run was sent {context.Signal}, which ends it.";
        Step(said);
        Console.Error.WriteLine(said);
    }
}
