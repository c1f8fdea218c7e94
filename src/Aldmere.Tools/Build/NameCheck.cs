namespace Aldmere.Tools;

/// <summary>
/// Refuses a template or picture whose name holds a dot. The game finds an asset by its name up to the first dot,
/// so such a one could never be loaded.
/// </summary>
public sealed class NameCheck : IContentCheck
{
    private static readonly string[] Suffixes = [".xml", ".svg"];

    public void Run(ContentPaths paths, ContentProblems problems)
    {
        var dotted = Suffixes.SelectMany(suffix => SourceFolders.Find(paths, suffix)).Where(HasDot);
        foreach (var source in dotted)
        {
            var file = ContentPaths.Relative(paths.Root, source.File);
            problems.Add(file, 0, $"'{source.Name}' holds a dot, so nothing can load it; name it without one.");
        }
    }

    private static bool HasDot(NamedSource source) => source.Name[(source.Name.LastIndexOf('/') + 1)..].Contains('.');
}
