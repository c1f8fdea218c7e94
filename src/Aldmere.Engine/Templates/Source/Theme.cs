/*
 * Builds three lookup tables from the children of a theme's root element and answers later queries
 * from them. The constructor adds entries in document order, each under a guard, so a faulty entry
 * becomes a problem and the next one is still read. Adding an entry already resolves its values
 * and looks up its styles, so it can only use names defined before it. A null root leaves the
 * tables empty.
 */
using System.Text.RegularExpressions;

namespace Aldmere.Engine;

/// <summary>Named values (<c>$gold</c>), styles (<c>style="caption"</c>) and the defaults of component types.</summary>
internal sealed partial class Theme
{
    private readonly Dictionary<string, string> values = [];
    private readonly Dictionary<string, List<TemplateAttribute>> styles = [];
    private readonly Dictionary<string, List<TemplateAttribute>> defaults = [];

    public Theme(TemplateElement? root, ICollection<TemplateProblem> problems)
    {
        foreach (var entry in root?.Children ?? [])
            TemplateException.Guard(problems, entry.Place, () => Add(entry));
    }

    /// <summary>Replaces each <c>$name</c> in a value. <c>$$</c> stands for one dollar sign.</summary>
    public string Resolve(string value) => value.Contains('$') ? ValueName().Replace(value, ValueOf) : value;

    /// <summary>The attributes that a <c>style</c> attribute stands for; a later style wins over an earlier.</summary>
    public IEnumerable<TemplateAttribute> Style(TemplateAttribute style) =>
        style
            .Words.SelectMany(name =>
                styles.GetValueOrDefault(name) ?? throw TemplateException.Unknown("style", name, styles.Keys)
            )
            .Select(attribute => attribute with { Place = style.Place, Scope = style.Scope });

    /// <summary>What an element of this type, or of one derived from it, has unless it says otherwise.</summary>
    public IEnumerable<TemplateAttribute> DefaultsOf(string tag)
    {
        // The nearest type with an entry supplies the whole list; entries of its base types are
        // not merged in. A tag that names no component type gives an empty list.
        for (var type = TemplateTypes.Find(tag); type != null; type = type.BaseType)
        {
            if (defaults.TryGetValue(type.Name, out var found))
                return found;
        }

        return [];
    }

    private string ValueOf(Match match)
    {
        var name = match.Groups[1].Value;
        return name == "$"
            ? name
            : values.GetValueOrDefault(name) ?? throw TemplateException.Unknown("theme value", name, values.Keys);
    }

    private void Add(TemplateElement entry)
    {
        switch (entry.Tag)
        {
            case "Values":
                // Attributes are stored one by one, so a later one can use an earlier one of the
                // same element. An unknown name abandons the rest of the element but keeps what
                // was stored before it.
                foreach (var value in entry.Attributes)
                    values[value.Name] = Resolve(value.Value);
                break;
            case "Style" or "Default":
                var name = entry["name"] ?? throw new TemplateException($"a {entry.Tag} needs a name");
                (entry.Tag == "Style" ? styles : defaults)[name.Value] = AttributesOf(entry);
                break;
            default:
                throw TemplateException.Unknown("theme element", entry.Tag, ["Values", "Style", "Default"]);
        }
    }

    private List<TemplateAttribute> AttributesOf(TemplateElement entry)
    {
        // Inherited attributes come first, so that own ones, being later, win. They were resolved
        // when their style was stored, so only own values are resolved here.
        var inherited = entry["style"] is { } style ? Style(style) : [];
        var own = entry.Attributes.Where(attribute => attribute.Name is not ("name" or "style"));
        return [.. inherited, .. own.Select(attribute => attribute with { Value = Resolve(attribute.Value) })];
    }

    /// <summary>
    /// In "$$gold" the two signs match first, which leaves "$gold"; in "$5" nothing matches,
    /// because a name starts with a letter.
    /// </summary>
    [GeneratedRegex(@"\$(\$|[A-Za-z]\w*)")]
    private static partial Regex ValueName();
}
