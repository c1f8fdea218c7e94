namespace Aldmere.Tools;

/// <summary>
/// A template or a picture under <c>content/</c>, and the name, without suffix, that the game loads it by.
/// </summary>
public sealed record NamedSource(string Name, string File);

/// <summary>Which folder of <c>content/</c> holds the templates and pictures of which category of asset.</summary>
public static class SourceFolders
{
    private static readonly (string Folder, string Prefix)[] Categories =
    [
        ("ui", "UI/"),
        ("scenes", "Scenes/"),
        ("effects", "Effect/"),
        ("maps", "Map/"),
        ("images", "Image/"),
        ("local", "LocalResource/"),
        ("templates", ""),
    ];

    public static IEnumerable<NamedSource> Find(ContentPaths paths, string suffix) =>
        from category in Categories
        from file in paths.SourceFiles(category.Folder, "*" + suffix)
        let path = ContentPaths.Relative(paths.Source(category.Folder), file)
        select new NamedSource(category.Prefix + path[..^suffix.Length], file);
}
