using System.Text.RegularExpressions;

namespace Aldmere.Engine;

/// <summary>
/// A part that can be included: its parameters with their defaults, and the element that it stands for.
/// </summary>
/// <param name="Template">The template that it was written in.</param>
/// <param name="Definition">The Template or Define element, or the bare root of a file without parameters.</param>
internal sealed record PartDefinition(string Template, TemplateElement Definition)
{
    private bool IsWrapped => Definition.Tag is "Template" or "Define";

    public string ShortName => Definition.Tag == "Define" ? Definition["name"]!.Value : Path.GetFileName(Template);

    public IEnumerable<TemplateAttribute> Parameters =>
        IsWrapped
            ? Definition.Attributes.Where(parameter => Definition.Tag != "Define" || parameter.Name != "name")
            : [];

    public IEnumerable<TemplateElement> Body => IsWrapped ? Definition.Children : [Definition];
}

/// <summary>One use of a part, while it is expanded: its arguments, and the children handed to its slots.</summary>
internal sealed partial record PartUse(PartDefinition Part, TemplateScope Scope, PartUse? User)
{
    private const string SlotPrefix = "slot.";

    public Dictionary<string, TemplateAttribute> Arguments { get; init; } = [];

    /// <summary>The user's children by slot name; the default slot has the empty name.</summary>
    public Dictionary<string, List<TemplateElement>> Slots { get; } = [];

    public HashSet<string> SlotsPlaced { get; } = [];

    /// <summary>The parts defined in the file that this one was written in.</summary>
    public Dictionary<string, PartDefinition> Defined { get; init; } = [];

    /// <summary>This use during one round of a repeat, where <c>{i}</c> counts from 0 and <c>{n}</c> from 1.</summary>
    public PartUse InRound(int index, TemplateAttribute repeat) =>
        this with
        {
            Arguments = new(Arguments)
            {
                ["i"] = repeat with { Value = $"{index}" },
                ["n"] = repeat with { Value = $"{index + 1}" },
            },
        };

    /// <summary>
    /// Fills the parameters into an attribute; null when it is nothing but a parameter that is empty. An attribute
    /// that holds an argument takes that argument's line, since a mistake in it is mended there.
    /// </summary>
    public TemplateAttribute? Substitute(TemplateAttribute attribute)
    {
        var result = attribute with { Scope = Scope };
        var matches = ParameterName().Matches(attribute.Value);
        if (matches is [var only] && only.Length == attribute.Value.Length)
        {
            var argument = Argument(only, result);
            return argument.Value == "" ? null : argument with { Name = attribute.Name };
        }

        var given = matches.Select(match => Argument(match, result)).FirstOrDefault(found => found.Scope != Scope);
        return result with
        {
            Value = ParameterName().Replace(attribute.Value, match => Argument(match, result).Value),
            Place = given?.Place ?? attribute.Place,
        };
    }

    private TemplateAttribute Argument(Match match, TemplateAttribute holder)
    {
        var name = match.Groups[1].Value;
        if (name.StartsWith(SlotPrefix, StringComparison.Ordinal))
            return holder with { Value = Slots.ContainsKey(name[SlotPrefix.Length..]) ? "true" : "" };

        return Arguments.GetValueOrDefault(name) ?? throw TemplateException.Unknown("parameter", name, Arguments.Keys);
    }

    [GeneratedRegex(@"\{([A-Za-z][\w.]*)\}")]
    private static partial Regex ParameterName();
}
