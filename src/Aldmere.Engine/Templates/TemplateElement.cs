namespace Aldmere.Engine;

/// <summary>The line of a source file on which something was written.</summary>
public readonly record struct SourcePlace(string File, int Line)
{
    public override string ToString() => $"{File}({Line})";
}

/// <summary>A mistake in a template, and where to mend it.</summary>
public sealed record TemplateProblem(SourcePlace Place, string Message)
{
    public override string ToString() => $"{Place}: {Message}";
}

/// <summary>
/// Which use of which file something was written in: empty for the template itself, and one more step for each
/// part that it includes. Names are looked up by it, so that a part and its user do not take each other's.
/// </summary>
public readonly record struct TemplateScope(string Path)
{
    public static TemplateScope Outermost => new("");

    public TemplateScope Enter(int use) => new($"{Path}{use}/");

    /// <summary>Whether the other scope is this one, or a part included from it at any depth.</summary>
    public bool Encloses(TemplateScope other) => other.Path.StartsWith(Path, StringComparison.Ordinal);
}

/// <summary>One attribute of a template's element.</summary>
public sealed record TemplateAttribute(string Name, string Value, SourcePlace Place, TemplateScope Scope)
{
    public string[] Words => Value.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>One element of a template, as written or with its parts, parameters and theme filled in.</summary>
public sealed class TemplateElement(string tag, SourcePlace place, TemplateScope scope)
{
    /// <summary>The attribute, which no file can write, that tells an element of which part it is the root.</summary>
    internal const string PartName = "#part";

    private const string ComponentPrefix = "With.";

    public string Tag { get; } = tag;

    public SourcePlace Place { get; } = place;

    public TemplateScope Scope { get; } = scope;

    public List<TemplateAttribute> Attributes { get; } = [];

    public List<TemplateElement> Children { get; } = [];

    /// <summary>
    /// An element in lower case fills a member of its parent, where an attribute would not be enough.
    /// </summary>
    public bool IsMember => char.IsLower(Tag[0]);

    /// <summary>For <c>With.Type</c>, the type of the component that it adds to its parent; otherwise null.</summary>
    public string? AddedComponent =>
        Tag.StartsWith(ComponentPrefix, StringComparison.Ordinal) ? Tag[ComponentPrefix.Length..] : null;

    /// <summary>Whether the element stands for an object of its own.</summary>
    public bool IsObject => !IsMember && AddedComponent == null;

    public TemplateAttribute? this[string name] => Attributes.FindLast(attribute => attribute.Name == name);

    /// <summary>Removes an attribute and gives it; null when there is none.</summary>
    public TemplateAttribute? Take(string name)
    {
        var found = this[name];
        if (found != null)
            Attributes.Remove(found);

        return found;
    }

    /// <summary>Sets an attribute. Scripts and bindings add up; any other replaces the one that is there.</summary>
    public void Set(TemplateAttribute attribute)
    {
        if (attribute.Name is not ("script" or "bind"))
            Take(attribute.Name);

        Attributes.Add(attribute);
    }

    /// <summary>This element and those inside it, each before its children, walked with one stack.</summary>
    public IEnumerable<TemplateElement> SelfAndDescendants()
    {
        var pending = new Stack<TemplateElement>();
        pending.Push(this);
        while (pending.TryPop(out var element))
        {
            yield return element;
            for (var i = element.Children.Count - 1; i >= 0; i--)
                pending.Push(element.Children[i]);
        }
    }
}
