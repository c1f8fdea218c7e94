namespace Aldmere.Tools;

/// <summary>
/// Builds the objects of every template with the loader that ships, and reports all that it stumbles over.
/// </summary>
public sealed class TemplateCheck : IContentCheck
{
    public void Run(ContentPaths paths, ContentProblems problems)
    {
        TemplateWorkshop.Open(paths);
        foreach (var file in ContentPaths.FilesUnder(paths.Assets, "*" + TemplateFile.Suffix))
        {
            var found = new List<TemplateProblem>();
            var name = ContentPaths.Relative(paths.Assets, file);
            Faults.Clear();
            EngineObject.DestroyImmediate(Templates.Build(new(name, File.ReadAllBytes(file)), found));
            problems.AddAll(found);

            // A fault beside a problem is its echo, and another template's unbound field is reported with that
            // template.
            foreach (var fault in Faults.All.Where(fault => found.Count == 0 && fault.Kind != FaultKind.UnboundField))
                problems.Add(name, 0, fault.ToString());
        }
    }
}
