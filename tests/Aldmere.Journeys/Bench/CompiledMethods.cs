using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Aldmere.Journeys;

/// <summary>
/// The methods that the runtime compiles, each with when and on which thread, as the runtime reports them. The reports
/// come a little late on a thread of their own, so a frame's methods are asked for after the frames.
/// </summary>
internal sealed class CompiledMethods : System.Diagnostics.Tracing.EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilingKeyword = (EventKeywords)0x10;

    // The event has a version after its name, such as MethodLoadVerbose_V2.
    private const string LoadedEvent = "MethodLoadVerbose";
    private const int TypeField = 6;
    private const int NameField = 7;

    private readonly ConcurrentQueue<Compiled> methods = new();

    /// <summary>The methods compiled on a thread between two moments of <see cref="DateTime.UtcNow"/>.</summary>
    public IEnumerable<string> Between(DateTime start, DateTime end, int threadId) =>
        methods
            .Where(method => method.ThreadId == threadId && method.At >= start && method.At <= end)
            .Select(method => method.Name);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, CompilingKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        var isLoaded = written.EventName?.StartsWith(LoadedEvent, StringComparison.Ordinal) ?? false;
        if (!isLoaded || written.Payload is not { Count: > NameField } payload)
            return;

        methods.Enqueue(new(written.TimeStamp, (int)written.OSThreadId, $"{payload[TypeField]}.{payload[NameField]}"));
    }

    private readonly record struct Compiled(DateTime At, int ThreadId, string Name);
}
