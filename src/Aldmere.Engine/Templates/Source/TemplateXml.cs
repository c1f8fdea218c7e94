using System.Xml;
using System.Xml.Linq;

namespace Aldmere.Engine;

/// <summary>Reads the XML of a template or a theme, keeping the line of every element and attribute.</summary>
public static class TemplateXml
{
    /// <summary>The root element; null, with a problem, when the text is not well-formed.</summary>
    public static TemplateElement? Parse(string file, string text, ICollection<TemplateProblem> problems)
    {
        try
        {
            return Convert(file, XElement.Parse(text, LoadOptions.SetLineInfo), problems);
        }
        catch (XmlException error)
        {
            problems.Add(new(new(file, error.LineNumber), error.Message));
            return null;
        }
    }

    private static TemplateElement Convert(string file, XElement xml, ICollection<TemplateProblem> problems)
    {
        var element = new TemplateElement(xml.Name.LocalName, PlaceOf(xml), TemplateScope.Outermost);
        foreach (var attribute in xml.Attributes())
            element.Attributes.Add(new(attribute.Name.LocalName, attribute.Value, PlaceOf(attribute), element.Scope));

        foreach (var stray in xml.Nodes().OfType<XText>())
            problems.Add(new(PlaceOf(stray), $"stray text '{stray.Value.Trim()}'; texts are written as text=\"…\""));

        element.Children.AddRange(xml.Elements().Select(child => Convert(file, child, problems)));
        return element;

        SourcePlace PlaceOf(IXmlLineInfo node) => new(file, node.LineNumber);
    }
}
