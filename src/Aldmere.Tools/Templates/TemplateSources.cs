using System.Text.RegularExpressions;

namespace Aldmere.Tools;

/// <summary>The template files of a checkout, and which of them each one may include.</summary>
public sealed partial class TemplateSources
{
    private readonly Dictionary<string, NamedSource> byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> texts = [];
    private readonly Dictionary<NamedSource, List<NamedSource>> mentions = [];

    public TemplateSources(ContentPaths paths)
    {
        foreach (var source in SourceFolders.Find(paths, ".xml"))
        {
            byName[source.Name] = source;
            texts[source.File] = File.ReadAllText(source.File);
        }

        Library = new(name =>
            Find(name) is { } source ? new(ContentPaths.Relative(paths.Root, source.File), texts[source.File]) : null
        );
    }

    public TemplateLibrary Library { get; }

    /// <summary>
    /// The templates that become assets: all but the theme and the parts, which exist to be included.
    /// </summary>
    public IEnumerable<NamedSource> Assets => byName.Values.Where(source => !PartOrTheme().IsMatch(texts[source.File]));

    public NamedSource? Find(string name) => byName.GetValueOrDefault(name);

    public NamedSource? FindFile(string file) =>
        byName.Values.FirstOrDefault(source => Path.GetFullPath(source.File) == Path.GetFullPath(file));

    /// <summary>The files that a template is made of: itself, the theme, and all that it names at any remove.</summary>
    public List<string> InputsOf(NamedSource template)
    {
        List<NamedSource> found = Find(TemplateLibrary.ThemeName) is { } theme ? [template, theme] : [template];
        for (var index = 0; index < found.Count; index++)
            found.AddRange([.. MentionedBy(found[index]).Except(found)]);

        return found.ConvertAll(source => source.File);
    }

    /// <summary>
    /// Any value may reach an Include through a parameter, so every one that names a template counts.
    /// </summary>
    private List<NamedSource> MentionedBy(NamedSource user)
    {
        if (mentions.TryGetValue(user, out var known))
            return known;

        return mentions[user] = [
            .. Mention()
                .Matches(texts[user.File])
                .Select(match => match.Groups["name"].Value.Replace('.', '/'))
                .Distinct()
                .SelectMany(name => TemplateLibrary.Candidates(name, user.Name))
                .Select(Find)
                .OfType<NamedSource>(),
        ];
    }

    [GeneratedRegex(@"<(?<name>\w+\.[\w.]+)|[""'](?<name>[A-Za-z][\w/-]*)[""']")]
    private static partial Regex Mention();

    [GeneratedRegex(@"<(Template|Theme)[\s>]")]
    private static partial Regex PartOrTheme();
}
