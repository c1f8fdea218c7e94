using Microsoft.Win32.SafeHandles;

namespace Aldmere.Engine;

/// <summary>
/// Keeps a folder for one program at a time, for as long as it lives: its saves would be garbled by two at once. The
/// system lets the lock go when the program ends, however that ends. The lock is held on <see cref="FileName"/> and,
/// where the system allows it, on the folder itself, which no tool can delete from under the holder while it holds
/// anything: a cleaning or sync tool that removes the lock file leaves the folder kept all the same.
/// </summary>
public sealed partial class FolderLock : IDisposable
{
    public const string FileName = "in-use.lock";
    private const string ProbeSuffix = ".probe";

    private readonly FileStream file;
    private readonly SafeFileHandle? folderHold;

    private FolderLock(FileStream file, SafeFileHandle? folderHold)
    {
        this.file = file;
        this.folderHold = folderHold;
    }

    /// <summary>Why a folder cannot be taken.</summary>
    public enum Refusal
    {
        None,
        Unwritable,
        InUse,

        /// <summary>A file stands where the folder, or one of the folders that hold it, should be.</summary>
        FileInTheWay,
    }

    /// <summary>
    /// Creates the folder if need be and takes it. A refusal says why not: with the system's reason, or, when a file
    /// stands in the way, with that file's path.
    /// </summary>
    public static FolderLock? TryTake(string folder, out Refusal refusal, out string reason)
    {
        var path = Path.Combine(folder, FileName);
        if (FileInTheWayOf(folder) is { } inTheWay)
        {
            (refusal, reason) = (Refusal.FileInTheWay, inTheWay);
            return null;
        }

        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!TryHoldFolder(folder, out var folderHold))
            {
                file.Dispose();
                (refusal, reason) = (Refusal.InUse, $"another program holds the folder {folder}");
                return null;
            }

            (refusal, reason) = (Refusal.None, "");
            return new(file, folderHold);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            reason = error.Message;
            refusal =
                error is UnauthorizedAccessException || !File.Exists(path) || !CanWrite(folder)
                    ? Refusal.Unwritable
                    : Refusal.InUse;
            return null;
        }
    }

    public void Dispose()
    {
        folderHold?.Dispose();
        file.Dispose();
    }

    /// <summary>The nearest of the folder and those that hold it that already exists, when it is a file.</summary>
    private static string? FileInTheWayOf(string folder)
    {
        for (var place = Path.GetFullPath(folder); place is not null; place = Path.GetDirectoryName(place))
        {
            if (File.Exists(place))
                return place;

            if (Directory.Exists(place))
                return null;
        }

        return null;
    }

    // The lock file may be there and held, or there in a folder that nobody may write any more.
    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, FileName + ProbeSuffix + Environment.ProcessId);
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
