namespace Aldmere.Engine;

/// <summary>
/// Keeps a folder for one program at a time, for as long as it lives: its saves would be garbled by two at once. The
/// system lets the lock go when the program ends, however that ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "in-use.lock";
    private const string ProbeSuffix = ".probe";

    private readonly FileStream file;

    private FolderLock(FileStream file) => this.file = file;

    /// <summary>Why a folder cannot be taken.</summary>
    public enum Refusal
    {
        None,
        Unwritable,
        InUse,
    }

    /// <summary>Creates the folder if need be and takes it; a refusal says why not, with the system's reason.</summary>
    public static FolderLock? TryTake(string folder, out Refusal refusal, out string reason)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            (refusal, reason) = (Refusal.None, "");
            return new(file);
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

    public void Dispose() => file.Dispose();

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
