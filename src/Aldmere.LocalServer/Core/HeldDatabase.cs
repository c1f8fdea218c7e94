namespace Aldmere.LocalServer;

/// <summary>
/// A command or a sign-in that met the database held by another program (a backup, a sync tool, a database browser)
/// past its wait. Its transaction is rolled back, so nothing changed, and the client is answered <see cref="Code"/>,
/// whose message says that the server is busy and to try again; the log says so in one line.
/// </summary>
public static class HeldDatabase
{
    public static ResultCode Code => ResultCode.RETRY_LATTER;

    /// <summary>What an HTTP route that met the file held answers, with its busy status.</summary>
    public const string BusyText = "The server is busy; try again.";

    /// <summary>The end of the log's line, after what was refused.</summary>
    public static string Refused(Exception error) =>
        $"found the database held by another program ({error.Message}): answered that the server is busy.";
}
