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
    }

    /// <summary>Writes the file and then its copy, each in one step.</summary>
    public static void Write(string file, ReadOnlySpan<byte> bytes)
    {
        AtomicFile.Write(file, bytes, ownerOnly: true);
        AtomicFile.Write(file + CopySuffix, bytes, ownerOnly: true);
    }

    /// <summary>The file's bytes, or its copy's when the file fails the check; null when neither passes.</summary>
    /// <param name="isWhole">Whether bytes read are what the file should hold.</param>
    public static (byte[]? Bytes, Outcome Outcome) Read(string file, Func<byte[], bool> isWhole)
    {
        var copy = file + CopySuffix;
        var original = Whole(file, isWhole);
        var kept = Whole(copy, isWhole);
        if (original is not null)
        {
            if (kept is null || !kept.AsSpan().SequenceEqual(original))
                AtomicFile.Write(copy, original, ownerOnly: true);

            KeepPrivate(file);
            return (original, Outcome.Read);
        }

        if (kept is not null)
        {
            if (File.Exists(file))
                AtomicFile.SetAside(file, "it is damaged; its kept copy replaces it");

            EngineLog.Warning($"{file} was restored from its kept copy.");
            AtomicFile.Write(file, kept, ownerOnly: true);
            KeepPrivate(copy);
            return (kept, Outcome.Restored);
        }

        if (!File.Exists(file) && !File.Exists(copy))
            return (null, Outcome.Missing);

        foreach (var damaged in new[] { file, copy }.Where(File.Exists))
            AtomicFile.SetAside(damaged, "it is damaged, and so is its copy");

        return (null, Outcome.Damaged);
    }

    private static byte[]? Whole(string file, Func<byte[], bool> isWhole)
    {
        try
        {
            return File.Exists(file) && File.ReadAllBytes(file) is var bytes && isWhole(bytes) ? bytes : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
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
