/*
 * Expands the scenes of the checkout whose file names contain "Test" in preview mode, builds them
 * and demands that no problem is reported. The content is built and the workshop opened first, and
 * the expander and the builder then report into one shared list.
 */
namespace Aldmere.Tools.Tests;

/// <summary>The developer scenes lay themselves out, with the sample texts of their templates, as a preview shows them.</summary>
public sealed class HarnessSceneTests
{
    private static readonly ContentPaths Paths = CheckoutContent.Paths;

    /// <summary>
    /// Sorted because GetFiles promises no order, which keeps the cases in the same sequence on
    /// each machine.
    /// </summary>
    public static TheoryData<string> Scenes() =>
        [
            .. Directory
                .GetFiles(Paths.Source("scenes"), "*Test*.xml")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(),
        ];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneFitsItsTemplatesWithTheirSampleTexts(string scene)
    {
        CheckoutContent.Build();
        TemplateWorkshop.Open(Paths);
        var sources = new TemplateSources(Paths);
        var problems = new List<TemplateProblem>();
        var source = sources.FindFile(Paths.Source($"scenes/{scene}.xml"))!;

        var root = new TemplateExpander(sources.Library, problems, isPreview: true).Expand(source.Name);
        _ = new TemplateBuilder(problems).Build(root!, Path.GetFileName(source.Name));

        // Turned into text so that a failure shows the problems themselves.
        Assert.Empty(problems.Select(problem => problem.ToString()));
    }
}
