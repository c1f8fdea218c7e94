using System.Text;

namespace Aldmere.Engine;

/// <summary>
/// A log file of bounded size: once it reaches its limit it becomes the one older copy, replacing the one before,
/// and a new file begins. Each line goes straight to the file, so a line that a full disk refuses is lost whole and
/// holds up none after it; the exception is the caller's.
/// </summary>
public sealed class LogFile(string path, long mostBytes = LogFile.DefaultMostBytes) : IDisposable
{
    public const long DefaultMostBytes = 8 * 1024 * 1024;

    /// <summary>What the older copy's name adds to the file's.</summary>
    public const string OlderSuffix = ".1";

    private static readonly byte[] LineEnd = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly Lock turn = new();
    private FileStream? file;

    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (turn)
        {
            file ??= Open();
            if (file.Length + bytes.Length > mostBytes)
                Turn();

            file.Write([.. bytes, .. LineEnd]);
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            file?.Dispose();
            file = null;
        }
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private void Turn()
    {
        file!.Dispose();
        file = null;
        File.Move(path, path + OlderSuffix, overwrite: true);
        file = Open();
    }
}
