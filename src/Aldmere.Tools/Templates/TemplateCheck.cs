namespace Aldmere.Tools;

/// <summary>
/// Builds the objects of every template with the loader that ships, and reports all that it stumbles over.
/// </summary>
public sealed class TemplateCheck : IContentCheck
{
    public void Run(ContentPaths paths, ContentProblems problems)
    {
        TemplateWorkshop.Open(paths);
        var sources = new TemplateSources(paths);
        var rows = new TemplateRowReferences();
        var events = new ButtonEvents();
        foreach (var file in ContentPaths.FilesUnder(paths.Assets, "*" + TemplateFile.Suffix))
        {
            var found = new List<TemplateProblem>();
            var name = ContentPaths.Relative(paths.Assets, file);
            var source = SourceOf(paths, sources, name);
            Faults.Clear();
            var built = Templates.Build(new(name, File.ReadAllBytes(file)), found);
            if (built != null)
            {
                rows.Collect(source, built);
                events.Collect(source, built);
            }

            EngineObject.DestroyImmediate(built);
            problems.AddAll(found);

            // A fault beside a problem is its echo, and another template's unbound field is reported with that
            // template.
            foreach (var fault in Faults.All.Where(fault => found.Count == 0 && fault.Kind != FaultKind.UnboundField))
                problems.Add(source, 0, fault.ToString());
        }

        rows.Check(paths, problems);
        events.Check(problems);
    }

    /// <summary>The file that a built template came from, or its own name where there is none.</summary>
    private static string SourceOf(ContentPaths paths, TemplateSources sources, string built) =>
        sources.Find(built[..^TemplateFile.Suffix.Length]) is { } source
            ? ContentPaths.Relative(paths.Root, source.File)
            : built;
}
