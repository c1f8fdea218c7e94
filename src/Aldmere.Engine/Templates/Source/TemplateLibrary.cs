using System.Collections.Concurrent;

namespace Aldmere.Engine;

/// <summary>The text of a template, and the file name under which its problems are reported.</summary>
public sealed record TemplateSource(string File, string Text);

/// <summary>The source templates by name, each parsed once, and their theme. May be shared between threads.</summary>
/// <param name="find">Gives the source of a name such as <c>UI/Kit/Button</c>, or null.</param>
public sealed class TemplateLibrary(Func<string, TemplateSource?> find)
{
    public const string ThemeName = "UI/Theme";

    private const string PartsFolder = "UI/";

    private readonly ConcurrentDictionary<string, Parsed?> parsed = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A library of one template.</summary>
    public static TemplateLibrary Of(string name, string text) => new(asked => asked == name ? new(name, text) : null);

    /// <summary>
    /// The template that an element includes, if it is one that does: <c>Kit.Button</c>, or an Include.
    /// </summary>
    public static string? IncludedBy(TemplateElement element) =>
        element.Tag == "Include" ? element["src"]?.Value ?? ""
        : element.IsObject && element.Tag.Contains('.') ? element.Tag.Replace('.', '/')
        : null;

    /// <summary>
    /// The names that an include may mean, in order: beside its user, among the screens, or as it stands.
    /// </summary>
    public static string[] Candidates(string included, string user) =>
        [user[..(user.LastIndexOf('/') + 1)] + included, PartsFolder + included, included];

    public bool Has(string name) => Parse(name) != null;

    /// <summary>The root element as written; null when there is no such template or it cannot be read.</summary>
    public TemplateElement? Read(string name, ICollection<TemplateProblem> problems)
    {
        var result = Parse(name);
        foreach (var problem in result?.Problems ?? [])
            problems.Add(problem);

        return result?.Root;
    }

    private Parsed? Parse(string name) =>
        parsed.GetOrAdd(
            name,
            _ =>
            {
                var problems = new List<TemplateProblem>();
                return find(name) is { } source
                    ? new(TemplateXml.Parse(source.File, source.Text, problems), problems)
                    : null;
            }
        );

    private sealed record Parsed(TemplateElement? Root, List<TemplateProblem> Problems);
}
