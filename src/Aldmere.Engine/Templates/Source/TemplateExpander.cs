namespace Aldmere.Engine;

/// <summary>
/// Turns a template as written into one plain tree: parts are included, parameters, slots, conditions and repeats
/// resolved, and the theme filled in.
/// </summary>
/// <param name="isPreview">Whether <c>preview.</c> attributes apply; otherwise they are dropped.</param>
public sealed partial class TemplateExpander(
    TemplateLibrary library,
    ICollection<TemplateProblem> problems,
    bool isPreview = false
)
{
    private const string PreviewPrefix = "preview.";

    private readonly Theme theme = new(library.Read(TemplateLibrary.ThemeName, problems), problems);
    private int usesSoFar;

    /// <summary>
    /// The expanded tree of the template with its default arguments; null when nothing of it is usable.
    /// </summary>
    public TemplateElement? Expand(string name)
    {
        if (library.Read(name, problems) is not { } written)
            return null;

        TemplateElement? root = null;
        Guard(written.Place, () => root = ExpandBody(Begin(new(name, written), TemplateScope.Outermost, null)));
        foreach (var element in root?.SelfAndDescendants() ?? [])
            ApplyTheme(element);

        return root;
    }

    private void Guard(SourcePlace place, Action work) => TemplateException.Guard(problems, place, work);

    private List<TemplateElement> ExpandAll(IEnumerable<TemplateElement> written, PartUse use)
    {
        var expanded = new List<TemplateElement>();
        foreach (var element in written.Where(element => element.Tag != "Define"))
            Guard(element.Place, () => expanded.AddRange(ExpandRepeated(element, use)));

        return expanded;
    }

    private IEnumerable<TemplateElement> ExpandRepeated(TemplateElement written, PartUse use)
    {
        if (written["repeat"] is not { } attribute)
            return ExpandOnce(written, use);

        var repeat = Resolve(attribute, use) ?? attribute with { Value = "0" };
        return Enumerable
            .Range(0, (int)Arithmetic.Evaluate(repeat.Value))
            .SelectMany(index => ExpandOnce(written, use.InRound(index, repeat)));
    }

    private List<TemplateElement> ExpandOnce(TemplateElement written, PartUse use)
    {
        if (
            written["if"] is { } condition
            && !Holds(condition.Value, text => Resolve(condition with { Value = text }, use)?.Value ?? "")
        )
            return [];

        if (written.Tag == "Slot")
            return FillSlot(written, use);

        var element = new TemplateElement(written.Tag, written.Place, use.Scope);
        foreach (var attribute in written.Attributes.OrderBy(IsForPreview))
            Guard(attribute.Place, () => CopyAttribute(attribute, element, use));

        element.Children.AddRange(ExpandAll(written.Children, use));
        return [FindPart(element, use) is { } part ? Include(part, element, use) : element];
    }

    private static bool IsForPreview(TemplateAttribute attribute) =>
        attribute.Name.StartsWith(PreviewPrefix, StringComparison.Ordinal);

    private void CopyAttribute(TemplateAttribute attribute, TemplateElement element, PartUse use)
    {
        if (attribute.Name is "if" or "repeat" || Resolve(attribute, use) is not { } resolved)
            return;

        if (!IsForPreview(attribute))
            element.Set(resolved);
        else if (isPreview)
            element.Set(resolved with { Name = attribute.Name[PreviewPrefix.Length..] });
    }

    private TemplateAttribute? Resolve(TemplateAttribute attribute, PartUse use) =>
        use.Substitute(attribute with { Value = theme.Resolve(attribute.Value) });

    /// <summary>
    /// A condition is <c>a=b</c>, or a value that is neither empty nor false. <c>!</c> turns it round, and <c>|</c>
    /// offers several. It is taken apart before its parameters are filled in, so that they may hold any text.
    /// </summary>
    private static bool Holds(string condition, Func<string, string> valueOf) =>
        condition.Split('|') is { Length: > 1 } choices ? choices.Any(choice => Holds(choice, valueOf))
        : condition.StartsWith('!') ? !Holds(condition[1..], valueOf)
        : condition.Split('=') is [var left, var right] ? valueOf(left) == valueOf(right)
        : valueOf(condition) is not ("" or "false");

    private void ApplyTheme(TemplateElement element)
    {
        // A tween has a member called style, which is no style of the theme.
        if (!element.IsObject || (element["style"] != null && TemplateTypes.HasOwnStyle(element.Tag)))
            return;

        var themed = theme.DefaultsOf(element.Tag).ToList();
        if (element.Take("style") is { } style)
            Guard(style.Place, () => themed.AddRange(theme.Style(style)));

        var own = element.Attributes.ToList();
        element.Attributes.Clear();
        foreach (var attribute in themed.Concat(own))
            element.Set(attribute);
    }
}
