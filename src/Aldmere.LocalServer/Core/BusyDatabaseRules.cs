namespace Aldmere.LocalServer;

/// <summary>
/// How long a starting server waits for its database while another program holds it, kept in the content where an
/// operator tunes it: two minutes when the file is missing or its value cannot be read.
/// </summary>
public sealed record BusyDatabaseRules(TimeSpan Bound)
{
    public const string FileName = "server/storage.csv";

    public static readonly BusyDatabaseRules Default = new(TimeSpan.FromMinutes(2));

    /// <summary>The longest wait that a file may set: a day.</summary>
    private const long MostSeconds = 24 * 60 * 60;

    public static BusyDatabaseRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        return values.TryGetValue("busy_wait_seconds", out var seconds) && seconds is >= 0 and <= MostSeconds
            ? new(TimeSpan.FromSeconds(seconds))
            : Default;
    }
}
