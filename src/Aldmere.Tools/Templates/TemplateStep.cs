/*
 * Plans one job per asset template, with the files it is made of as inputs and the expanded
 * template as output; the sources are read once and shared by the jobs.
 */
namespace Aldmere.Tools;

/// <summary>Expands each template into a file that stands alone.</summary>
public sealed class TemplateStep : ContentStep
{
    public override IEnumerable<string> CodeFolders => ["Aldmere.Engine/Templates", "Aldmere.Tools/Templates"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        var sources = new TemplateSources(paths);
        return sources.Assets.Select(template => new ContentJob(
            template.Name,
            sources.InputsOf(template),
            output => Expand(sources.Library, template.Name, output)
        ));
    }

    private static void Expand(TemplateLibrary library, string name, JobOutput output)
    {
        var problems = new List<TemplateProblem>();
        if (new TemplateExpander(library, problems).Expand(name) is { } root)
            output.WriteAsset(name + TemplateFile.Suffix, TemplateFile.Write(root));

        // Problems are passed on even when the expansion yields no root and no asset is written.
        output.Problems.AddAll(problems);
    }
}
