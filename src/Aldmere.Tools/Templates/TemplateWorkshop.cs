namespace Aldmere.Tools;

/// <summary>Sets the engine up to build templates without the game running.</summary>
public static class TemplateWorkshop
{
    /// <summary>Makes every built asset and text loadable.</summary>
    public static void Open(ContentPaths paths)
    {
        Resources.MountFolder(paths.Assets);
        if (Assets.Exists(LanguageDataManager.LOCAL_FILE_NAME))
            LanguageDataManager.Instance.LocalReadData();
    }

    /// <summary>
    /// Builds a template, given by its name or its file, with its preview attributes; null when there is no such
    /// source.
    /// </summary>
    public static GameObject? BuildForPreview(ContentPaths paths, string nameOrFile)
    {
        var sources = new TemplateSources(paths);
        if ((sources.Find(nameOrFile) ?? sources.FindFile(nameOrFile)) is not { } source)
            return null;

        var problems = new List<TemplateProblem>();
        var root = new TemplateExpander(sources.Library, problems, isPreview: true).Expand(source.Name);
        var built = root == null ? null : new TemplateBuilder(problems).Build(root, Path.GetFileName(source.Name));
        foreach (var problem in problems)
            Faults.Report(FaultKind.UnboundField, problem.ToString());

        return built;
    }

    public static void AddAll(this ContentProblems problems, IEnumerable<TemplateProblem> found)
    {
        foreach (var problem in found)
            problems.Add(problem.Place.File, problem.Place.Line, problem.Message);
    }
}
