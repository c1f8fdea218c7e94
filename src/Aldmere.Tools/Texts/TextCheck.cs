namespace Aldmere.Tools;

/// <summary>
/// Reports each text that the game's code asks for by a fixed id and that no text file holds: the player would read
/// the id's placeholder where a message belongs.
/// </summary>
public sealed class TextCheck : IContentCheck
{
    public void Run(ContentPaths paths, ContentProblems problems)
    {
        // The table check reports what is wrong in the text files themselves.
        var sources = new TableSources(paths, Discovery.CreateAll<TableRule>(), new ContentProblems());
        var ids = sources[ResourceType.LanguageDataDB].Select(row => row.Cells[0]).ToHashSet();
        Check(ShownTextIds.In(typeof(ExtensionMethods).Assembly), ids, problems);
    }

    internal static void Check(IEnumerable<ShownText> shown, IReadOnlySet<object> ids, ContentProblems problems)
    {
        foreach (var missing in shown.Where(text => !ids.Contains((long)text.Id)).DistinctBy(text => text.Id))
            problems.Add(missing.Place, 0, $"shows text {missing.Id}, which no text file holds");
    }
}
