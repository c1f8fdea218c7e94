namespace Aldmere.Engine;

/// <summary>
/// Reads one of the player's small files in one go, and tells a file that cannot be read now from one that is missing
/// or damaged. A file that another program holds, or that the system refuses to read at that moment, is no damaged
/// one: whoever reads it must neither set it aside nor write over it, so that a later read finds it as it was. Only
/// bytes that were read and fail the reader's own check make a damaged file.
/// </summary>
public static class StoredFile
{
    /// <summary>The file's bytes, or null when it is missing or cannot be read now, which is then logged.</summary>
    public static (byte[]? Bytes, bool IsUnreadable) Read(string file)
    {
        try
        {
            return (File.Exists(file) ? File.ReadAllBytes(file) : null, false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning(
                $"{file} cannot be read now ({error.Message}); it is left as it is, neither set aside nor written over."
            );
            return (null, true);
        }
    }
}
