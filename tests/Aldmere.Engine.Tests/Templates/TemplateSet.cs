namespace Aldmere.Engine.Tests;

/// <summary>Source templates held in memory, and the problems of building them.</summary>
internal sealed class TemplateSet : Dictionary<string, string>
{
    public List<TemplateProblem> Problems { get; } = [];

    /// <summary>Builds the text as the template Main, by way of its built file.</summary>
    public GameObject? TryBuild(string xml)
    {
        this["Main"] = xml;
        var library = new TemplateLibrary(name => TryGetValue(name, out var text) ? new(name, text) : null);
        return new TemplateExpander(library, Problems).Expand("Main") is { } root
            ? Templates.Build(new("Main.prefab", TemplateFile.Write(root)), Problems)
            : null;
    }

    public GameObject Build(string xml)
    {
        var built = TryBuild(xml);
        Assert.Empty(Problems);
        return built!;
    }
}
