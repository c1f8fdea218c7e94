namespace Aldmere.Engine;

/// <summary>
/// A small file that the player must not lose, such as the id that names this device to the server: written
/// atomically and readable by its owner only, with a copy beside it that restores it when it is damaged or gone.
/// </summary>
public static class KeptFile
{
    /// <summary>What the copy's name adds to the file's.</summary>
    public const string CopySuffix = ".kept";

    /// <summary>How a read went.</summary>
    public enum Outcome
    {
        /// <summary>The file was whole.</summary>
        Read,

        /// <summary>The file was damaged or gone and its copy put it back.</summary>
        Restored,

        /// <summary>Neither the file nor its copy exists: it was never written.</summary>
        Missing,

        /// <summary>Both are damaged; each is set aside, never overwritten.</summary>
        Damaged,

        /// <summary>
        /// The file or its copy cannot be read now, as while another program holds it, and neither holds what it
        /// should: both are left as they are, neither set aside nor written, for a later read to find.
        /// </summary>
        Unreadable,
    }

    /// <summary>Writes the file and then its copy, each in one step.</summary>
    public static void Write(string file, ReadOnlySpan<byte> bytes)
    {
        AtomicFile.Write(file, bytes, ownerOnly: true);
        AtomicFile.Write(file + CopySuffix, bytes, ownerOnly: true);
    }

    /// <summary>
    /// The file's bytes, or its copy's when the file fails the check or cannot be read now; null when neither passes.
    /// A file that cannot be read is no damaged one: it is never set aside or written over.
    /// </summary>
    /// <param name="isWhole">Whether bytes read are what the file should hold.</param>
    public static (byte[]? Bytes, Outcome Outcome) Read(string file, Func<byte[], bool> isWhole)
    {
        var copy = file + CopySuffix;
        var original = Look(file, isWhole);
        var kept = Look(copy, isWhole);
        if (original.Bytes is { } bytes)
        {
            if (!kept.IsUnreadable && (kept.Bytes is null || !kept.Bytes.AsSpan().SequenceEqual(bytes)))
                Mend(copy, () => AtomicFile.Write(copy, bytes, ownerOnly: true));

            Mend(file, () => KeepPrivate(file));
            return (bytes, Outcome.Read);
        }

        if (kept.Bytes is { } keptBytes)
        {
            if (original.IsUnreadable)
            {
                EngineLog.Warning(
                    $"{file} cannot be read now; its kept copy stands in for it, and it is left as it is."
                );
                return (keptBytes, Outcome.Read);
            }

            if (File.Exists(file))
                AtomicFile.SetAside(file, "it is damaged; its kept copy replaces it");

            EngineLog.Warning($"{file} was restored from its kept copy.");
            Mend(file, () => AtomicFile.Write(file, keptBytes, ownerOnly: true));
            Mend(copy, () => KeepPrivate(copy));
            return (keptBytes, Outcome.Restored);
        }

        if (original.IsUnreadable || kept.IsUnreadable)
        {
            EngineLog.Warning($"{file} or its kept copy cannot be read now; both are left as they are.");
            return (null, Outcome.Unreadable);
        }

        if (!File.Exists(file) && !File.Exists(copy))
            return (null, Outcome.Missing);

        foreach (var damaged in new[] { file, copy }.Where(File.Exists))
            AtomicFile.SetAside(damaged, "it is damaged, and so is its copy");

        return (null, Outcome.Damaged);
    }

    /// <summary>The file's bytes when they pass the check; or whether it could not be read at all.</summary>
    private static (byte[]? Bytes, bool IsUnreadable) Look(string file, Func<byte[], bool> isWhole)
    {
        var (bytes, isUnreadable) = StoredFile.Read(file);
        return (bytes is not null && isWhole(bytes) ? bytes : null, isUnreadable);
    }

    /// <summary>
    /// Puts right what a read found amiss: a copy to write again, a file to restore or to keep private. What was read
    /// stands whether or not that succeeds, so a file that the system lets the game read but not change (another
    /// user's, or one on a folder or disk that takes no writes) still gives its bytes, and the next read tries again.
    /// </summary>
    private static void Mend(string file, Action mend)
    {
        try
        {
            mend();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{file} is read but cannot be put right now ({error.Message}); it is left as it is.");
        }
    }

    /// <summary>A file written before it was kept private is made so.</summary>
    private static void KeepPrivate(string file)
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (File.GetUnixFileMode(file) != OwnerOnly)
            File.SetUnixFileMode(file, OwnerOnly);
    }
}
