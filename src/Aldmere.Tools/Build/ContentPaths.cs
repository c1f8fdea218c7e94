namespace Aldmere.Tools;

/// <summary>Where the sources of a checkout lie, and where what is built from them goes.</summary>
public sealed record ContentPaths(string Root)
{
    private const string SolutionFile = "Aldmere.slnx";

    public string Sources => Path.Combine(Root, "content");

    public string Output => Path.Combine(Root, "artifacts", "content");

    /// <summary>Every built asset as a loose file, under the name by which the game loads it.</summary>
    public string Assets => Path.Combine(Output, "assets");

    /// <summary>The checkout that this program was built in.</summary>
    public static ContentPaths OfThisCheckout()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            folder = folder.Parent;

        return new(folder?.FullName ?? throw new FileNotFoundException($"No {SolutionFile} above this program."));
    }

    /// <summary>The full path of a file or folder under <c>content/</c>.</summary>
    public string Source(string relativePath) => Path.Combine(Sources, relativePath);

    /// <summary>The matching files at any depth of a folder under <c>content/</c>, in a fixed order.</summary>
    public string[] SourceFiles(string folder, string pattern) => FilesUnder(Source(folder), pattern);

    public static string[] FilesUnder(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];

    /// <summary>A file's path below a folder, with forward slashes.</summary>
    public static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');
}
