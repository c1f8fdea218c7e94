namespace Aldmere.Host;

/// <summary>The device's copies of engine objects: made on first use, and freed once they are of no more use.</summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> make, int idleSweeps)
    where TSource : EngineObject
    where TCopy : IDisposable
{
    private readonly Dictionary<TSource, (TCopy Copy, long LastUse)> copies = new(ReferenceEqualityComparer.Instance);
    private long sweeps;

    public TCopy this[TSource source]
    {
        get
        {
            if (!copies.TryGetValue(source, out var entry) || entry.LastUse != sweeps)
                copies[source] = entry = (entry.Copy ?? make(source), sweeps);

            return entry.Copy;
        }
    }

    /// <summary>Frees the copies of destroyed objects, and those that have lain idle for too many sweeps.</summary>
    public void Sweep()
    {
        sweeps++;
        foreach (var (source, entry) in copies)
        {
            if (source.IsAlive && sweeps - entry.LastUse <= idleSweeps)
                continue;

            entry.Copy.Dispose();
            copies.Remove(source);
        }
    }
}
