namespace Aldmere.Journeys;

/// <summary>
/// A port pair that a journey's server keeps across its restarts, claimed for the whole machine by a file that only
/// one process holds open at a time: another journey's server, in this process or another, draws past a claimed pair
/// even while its server is down between a stop and its start. The system lets go of the file with the process,
/// however that ends.
/// </summary>
internal sealed class PortClaim : IDisposable
{
    private readonly FileStream file;

    private PortClaim(FileStream file) => this.file = file;

    /// <summary>The claim of that port and the next, or null when another holds it.</summary>
    public static PortClaim? TryClaim(int port)
    {
        var path = Path.Combine(Path.GetTempPath(), $"aldmere-journey-port-{port}.claim");
        try
        {
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
