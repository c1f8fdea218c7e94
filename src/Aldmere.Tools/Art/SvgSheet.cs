using System.Xml;
using System.Xml.Linq;

namespace Aldmere.Tools;

/// <summary>
/// An SVG file: a sheet with a picture for each of its symbols, or else one picture named as the file.
/// </summary>
internal sealed class SvgSheet
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private SvgSheet(string file, XElement root)
    {
        var symbols = root.Elements(Svg + "symbol").ToList();
        Pictures =
            symbols.Count == 0
                ? [new(Path.GetFileNameWithoutExtension(file), file, root)]
                : [.. symbols.Select(symbol => new SvgPicture((string?)symbol.Attribute("id") ?? "", file, symbol))];

        foreach (var element in root.Descendants().Where(element => element.Attribute("id") != null))
            Definitions.TryAdd(element.Attribute("id")!.Value, element);
    }

    public IReadOnlyList<SvgPicture> Pictures { get; }

    /// <summary>Everything in the file that has an id, and so can be referred to.</summary>
    public Dictionary<string, XElement> Definitions { get; } = [];

    /// <summary>Reads the files; one that is not well-formed is reported and left out.</summary>
    public static List<SvgSheet> LoadAll(IEnumerable<string> files, ContentProblems problems)
    {
        var sheets = new List<SvgSheet>();
        foreach (var file in files)
        {
            try
            {
                var root = XElement.Load(file, LoadOptions.SetLineInfo);
                foreach (var element in root.DescendantsAndSelf().Where(element => element.Name.NamespaceName == ""))
                    element.Name = Svg + element.Name.LocalName;

                sheets.Add(new(file, root));
            }
            catch (XmlException error)
            {
                problems.Add(file, error.LineNumber, error.Message);
            }
        }

        return sheets;
    }
}

/// <summary>One picture of an SVG file. What its symbol does not say, the file's root says for it.</summary>
internal sealed record SvgPicture(string Name, string File, XElement Element)
{
    public int Line => ((IXmlLineInfo)Element).LineNumber;

    public string? Attribute(string name) => (string?)(Element.Attribute(name) ?? Element.Parent?.Attribute(name));

    public float[] Numbers(string name) => Arithmetic.Numbers(Attribute(name) ?? "");
}
