namespace Aldmere;

/// <summary>
/// The game's own log, `game.log` in the profile beside the server's: every line that the engine logs, with its
/// time, in a file of bounded size. A line that cannot be written, as on a full disk, is dropped and the game plays on.
/// The time is the wall clock's, not the engine's: the engine's clock counts frames from a fixed date.
/// </summary>
public sealed class GameLog : IDisposable
{
    public const string FileName = "game.log";

    private readonly LogFile file;
    private readonly TimeProvider wallClock;

    private GameLog(string profile, TimeProvider wallClock)
    {
        this.wallClock = wallClock;
        file = new LogFile(Path.Combine(profile, FileName));
        EngineLog.Logged += Write;
    }

    public static GameLog Start(string profile) => new(profile, TimeProvider.System);

    public void Dispose()
    {
        EngineLog.Logged -= Write;
        file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        try
        {
            file.WriteLine($"{wallClock.GetUtcNow():u} {entry}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nowhere is left to tell it; the log in memory still holds the line.
        }
    }
}
