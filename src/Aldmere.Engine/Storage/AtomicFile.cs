namespace Aldmere.Engine;

/// <summary>File operations that never leave half a file behind, whenever the process ends.</summary>
public static partial class AtomicFile
{
    private const string UnfinishedSuffix = ".tmp";
    private const string DamagedSuffix = ".damaged";

    /// <summary>
    /// Writes beside the file and then replaces it in one step, which lasts once this returns. Missing folders are
    /// created.
    /// </summary>
    /// <param name="file">The file to create or replace.</param>
    /// <param name="bytes">Its new content.</param>
    /// <param name="ownerOnly">Whether other users of the machine are kept from reading it.</param>
    public static void Write(string file, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var unfinished = file + UnfinishedSuffix;
        File.Delete(unfinished);

        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(unfinished, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(unfinished, file, overwrite: true);
        FlushFolderOf(file);
    }

    /// <summary>Renames a file that cannot be read, so that a fresh one does not overwrite it, and reports it.</summary>
    public static void SetAside(string file, string reason)
    {
        var aside = file + DamagedSuffix;
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{file}{DamagedSuffix}{number}";

        Faults.Report(FaultKind.DamagedFile, $"{file} is set aside as {Path.GetFileName(aside)}: {reason}");
        try
        {
            File.Move(file, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{file} could not be moved: {error.Message}");
        }
    }
}
