namespace Aldmere.Tools;

/// <summary>The game's built content, brought up to date and opened, for benchmarks that load what the game loads.</summary>
internal static class BenchContent
{
    public static ContentPaths Open()
    {
        var paths = ContentPaths.OfThisCheckout();
        ContentBuild.OfAllSteps(paths).Run();
        TemplateWorkshop.Open(paths);
        return paths;
    }
}
