using System.Runtime.InteropServices;

namespace Aldmere.Engine;

// A rename lives in the folder's own entries, which the system may hold in memory for a while after the file's bytes
// are on disk: until the folder is written too, a power cut can bring back the old file, or none.
public static partial class AtomicFile
{
    private const int OpenForReading = 0;

    /// <summary>Writes to disk the entries of the folder that holds a file, so that a rename in it lasts.</summary>
    public static void FlushFolderOf(string file)
    {
        // Windows writes a folder's entries through its journal; it has no call for this and needs none.
        if (OperatingSystem.IsWindows())
            return;

        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        var handle = open(folder, OpenForReading);
        if (handle < 0)
        {
            EngineLog.Warning(
                $"The folder of {file} could not be opened to flush it: error {Marshal.GetLastPInvokeError()}"
            );
            return;
        }

        try
        {
            if (fsync(handle) != 0)
                EngineLog.Warning($"The folder of {file} could not be flushed: error {Marshal.GetLastPInvokeError()}");
        }
        finally
        {
            _ = close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int handle);
}
