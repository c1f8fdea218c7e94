namespace Aldmere.LocalServer;

/// <summary>
/// How long the server waits for its database while another program holds it, kept in the content where an operator
/// tunes it: a starting server two minutes, a running one's command two seconds, when the file is missing or a value
/// cannot be read.
/// </summary>
/// <param name="Bound">How long a start waits for the file before it gives up.</param>
/// <param name="CommandBound">
/// How long a command, a sign-in or a reset of the running server waits before it is answered that the server is busy
/// (a reset is done once the file is free); at least a second, which is the least wait the database takes.
/// </param>
public sealed record BusyDatabaseRules(TimeSpan Bound, TimeSpan CommandBound)
{
    public const string FileName = "server/storage.csv";

    public static readonly BusyDatabaseRules Default = new(TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(2));

    /// <summary>The longest wait that a file may set: a day.</summary>
    private const long MostSeconds = 24 * 60 * 60;

    /// <summary>The longest wait that a command may be set: a client waits for each answer.</summary>
    private const long MostCommandSeconds = 30;

    public static BusyDatabaseRules Read(string contentFolder)
    {
        var values = NamedNumbers.Read(Path.Combine(contentFolder, FileName));
        var bound =
            values.TryGetValue("busy_wait_seconds", out var seconds) && seconds is >= 0 and <= MostSeconds
                ? TimeSpan.FromSeconds(seconds)
                : Default.Bound;
        var commandBound =
            values.TryGetValue("command_busy_wait_seconds", out var commandSeconds)
            && commandSeconds is >= 1 and <= MostCommandSeconds
                ? TimeSpan.FromSeconds(commandSeconds)
                : Default.CommandBound;
        return new(bound, commandBound);
    }
}
