using Microsoft.Win32.SafeHandles;

namespace Aldmere.Journeys;

/// <summary>
/// The other threads of this process as they are when it is made, such as the software renderer's, the runtime's and
/// the sockets': how long they have run in all, read without garbage, and by name. Linux only; empty elsewhere.
/// </summary>
internal sealed class SiblingThreads : IDisposable
{
    private const string Tasks = "/proc/self/task";

    private readonly List<(string Name, SafeFileHandle Times, long Start)> threads = [];
    private readonly byte[] text = new byte[128];

    public SiblingThreads(int ownId)
    {
        if (!Directory.Exists(Tasks))
            return;

        foreach (var task in Directory.GetDirectories(Tasks))
        {
            if (Path.GetFileName(task) == ownId.ToString(System.Globalization.CultureInfo.InvariantCulture))
                continue;

            try
            {
                var times = File.OpenHandle(Path.Combine(task, "schedstat"), FileMode.Open, FileAccess.Read);
                threads.Add((File.ReadAllText(Path.Combine(task, "comm")).Trim(), times, 0));
                threads[^1] = threads[^1] with { Start = RunningOf(times) };
            }
            catch (IOException)
            {
                // A thread that ended meanwhile ran nothing more.
            }
        }
    }

    /// <summary>Nanoseconds that all of them together have run.</summary>
    public long Running()
    {
        long sum = 0;
        foreach (var thread in threads)
            sum += RunningOf(thread.Times);

        return sum;
    }

    /// <summary>Milliseconds that each name's threads have run since this was made, the most first.</summary>
    public IEnumerable<(string Name, double Milliseconds)> ByName() =>
        threads
            .GroupBy(thread => thread.Name)
            .Select(group => (group.Key, group.Sum(thread => RunningOf(thread.Times) - thread.Start) / 1e6))
            .OrderByDescending(pair => pair.Item2);

    public void Dispose()
    {
        foreach (var thread in threads)
            thread.Times.Dispose();
    }

    private long RunningOf(SafeFileHandle times)
    {
        try
        {
            var length = RandomAccess.Read(times, text, 0);
            long value = 0;
            for (var at = 0; at < length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
                value = (value * 10) + (text[at] - '0');

            return value;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
