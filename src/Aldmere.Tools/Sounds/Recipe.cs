/*
 * Wraps an XML element so that the synths can read typed attributes and fail with an XmlException
 * that points at the element. Each getter goes through Text, which records the name asked for.
 * Once a recipe has been fully used, RefuseUnreadAttributes compares those records with what the
 * element holds, down through its children.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>One element of a sound recipe, read with errors that give its line.</summary>
internal sealed class Recipe(XElement element)
{
    private readonly HashSet<string> read = [];

    public string Kind => element.Name.LocalName;

    public string Content => element.Value;

    /// <summary>
    /// Built once and kept, since each child holds its own record of names read; fresh wrappers
    /// would have empty records, and every attribute would be refused.
    /// </summary>
    public IReadOnlyList<Recipe> Children { get; } = [.. element.Elements().Select(child => new Recipe(child))];

    public string Text(string name, string? fallback = null)
    {
        // Noted before the lookup, so an attribute left to its fallback counts as known too.
        read.Add(name);
        return element.Attribute(name)?.Value ?? fallback ?? throw Error($"<{Kind}> needs '{name}'.");
    }

    public float Number(string name, float? fallback = null)
    {
        var text = Text(name, fallback?.ToString(CultureInfo.InvariantCulture));
        return float.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"'{text}' is no number.");
    }

    public T Choice<T>(string name, T? fallback = null)
        where T : struct, Enum
    {
        var text = Text(name, fallback?.ToString());
        return Enum.TryParse<T>(text, ignoreCase: true, out var value)
            ? value
            : throw Error($"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}.");
    }

    /// <summary>Catches misspelt attributes, which would otherwise just be ignored.</summary>
    public void RefuseUnreadAttributes()
    {
        if (element.Attributes().FirstOrDefault(attribute => !read.Contains(attribute.Name.LocalName)) is { } unread)
            throw Error($"<{Kind}> has no attribute '{unread.Name}'.");

        foreach (var child in Children)
            child.RefuseUnreadAttributes();
    }

    public XmlException Error(string message)
    {
        // The position is there only if the document was loaded with line information; otherwise
        // both numbers are 0.
        IXmlLineInfo place = element;
        return new(message, null, place.LineNumber, place.LinePosition);
    }
}
