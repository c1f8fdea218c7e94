using System.Text;

namespace Aldmere.Tools;

/// <summary>What a job writes its files and reports its problems through.</summary>
public sealed class JobOutput(ContentPaths paths)
{
    private readonly List<string> written = [];

    /// <summary>A job with problems fails the build and is run again by the next one.</summary>
    public ContentProblems Problems { get; } = new();

    internal IReadOnlyList<string> Written => written;

    /// <summary>Writes an asset under the name by which the game loads it, suffix included.</summary>
    public void WriteAsset(string name, byte[] bytes) => Write($"assets/{name}", bytes);

    public void WriteAsset(string name, string text) => Write($"assets/{name}", text);

    public void Write(string relativePath, string text) => Write(relativePath, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes any file below the output folder. One that already holds these bytes is left untouched.</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        lock (written)
            written.Add(relativePath);

        var file = Path.Combine(paths.Output, relativePath);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
