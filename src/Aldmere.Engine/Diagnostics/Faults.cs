namespace Aldmere.Engine;

/// <summary>Everything that went wrong without stopping the game. A strict run fails on any of it.</summary>
public static class Faults
{
    private const int Capacity = 1000;

    private static readonly List<Fault> Distinct = [];

    /// <summary>Raised for every report, repeats included.</summary>
    public static event Action<Fault>? Reported;

    /// <summary>The different faults since the last <see cref="Clear"/>, oldest first.</summary>
    public static Fault[] All
    {
        get
        {
            lock (Distinct)
                return [.. Distinct];
        }
    }

    /// <summary>Reports a fault by the name of what is missing or broken. Repeats are logged only once.</summary>
    public static void Report(FaultKind kind, string name, Exception? exception = null)
    {
        var fault = new Fault(kind, name, exception);
        if (Remember(fault))
            EngineLog.Write(
                new LogEntry(exception is null ? LogLevel.Error : LogLevel.Exception, $"{kind}: {name}", exception)
            );

        Reported?.Invoke(fault);
    }

    /// <summary>Reports an exception that is being dropped, and what was running.</summary>
    public static void Report(Exception exception, string during) =>
        Report(FaultKind.Exception, $"{exception.GetType().Name} in {during}: {exception.Message}", exception);

    /// <summary>Runs an action, and reports its exception instead of letting it through.</summary>
    public static void Guard(Action? action, string during)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Report(exception, during);
        }
    }

    public static void Clear()
    {
        lock (Distinct)
            Distinct.Clear();
    }

    private static bool Remember(Fault fault)
    {
        lock (Distinct)
        {
            if (Distinct.Exists(known => known.Kind == fault.Kind && known.Name == fault.Name))
                return false;

            if (Distinct.Count < Capacity)
                Distinct.Add(fault);

            return true;
        }
    }
}

/// <summary>The sorts of thing that can go wrong quietly.</summary>
public enum FaultKind
{
    Exception,
    MissingAsset,
    DamagedFile,
    MissingSprite,
    MissingText,
    MissingConstant,
    UnansweredCommand,
    UnboundField,
}

/// <summary>One thing that went wrong.</summary>
public sealed record Fault(FaultKind Kind, string Name, Exception? Exception = null)
{
    public override string ToString() => $"{Kind}: {Name}\n{Exception?.StackTrace}".TrimEnd();
}
