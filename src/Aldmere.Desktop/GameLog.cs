namespace Aldmere;

/// <summary>
/// The game's own log, `game.log` in the profile beside the server's: every line that the engine logs, with its
/// time, in a file of bounded size. A line that cannot be written, as on a full disk, is dropped and the game plays on.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FileName = "game.log";

    private readonly LogFile file;

    private GameLog(string profile)
    {
        file = new LogFile(Path.Combine(profile, FileName));
        EngineLog.Logged += Write;
    }

    public static GameLog Start(string profile) => new(profile);

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        try
        {
            file.WriteLine($"{Time.UtcNow:u} {entry}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nowhere is left to tell it; the log in memory still holds the line.
        }
    }
}
