using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Aldmere.Tools;

/// <summary>Draws the pictures of SVG files, which may refer to the shared paints and to the kit's sprites.</summary>
internal sealed partial class SvgPainter(IReadOnlyList<SvgSheet> shared, ContentProblems problems)
{
    /// <summary>Texels to one design unit, so that pictures stay sharp in a window of twice the design size.</summary>
    public const int DefaultScale = 2;

    private static readonly string[] NotInherited = ["id", "viewBox", "width", "height", "xmlns", "version"];

    /// <summary>The files besides itself that a file's pictures can depend on.</summary>
    public static string[] SharedFiles(ContentPaths paths, IEnumerable<string> users)
    {
        var borrowsShapes = users.Any(file => File.ReadAllText(file).Contains("<use", StringComparison.Ordinal));
        var kit = borrowsShapes ? paths.SourceFiles("sprites/Kit", "*.svg") : [];
        return [.. kit.Prepend(paths.Source("sprites/defs.svg")).Where(File.Exists)];
    }

    /// <summary>The picture's pixels, with straight alpha; null, with a problem, when it cannot be drawn.</summary>
    public Raster? Paint(SvgSheet sheet, SvgPicture picture, float scale)
    {
        try
        {
            if (picture.Numbers("viewBox") is not [var left, var top, > 0 and var width, > 0 and var height])
                throw new TemplateException("a picture needs a viewBox of four numbers");

            var size = new SKSizeI((int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));
            var document = new XElement(
                SvgSheet.Svg + "svg",
                new XAttribute("width", size.Width),
                new XAttribute("height", size.Height),
                new XAttribute("viewBox", $"{left} {top} {width} {height}"),
                new XElement(SvgSheet.Svg + "defs", Borrowed(sheet, picture.Element)),
                AsGroup(picture.Element)
            );
            return Draw(document, size);
        }
        catch (TemplateException error)
        {
            problems.Add(picture.File, picture.Line, $"{picture.Name}: {error.Message}");
            return null;
        }
    }

    private static Raster Draw(XElement document, SKSizeI size)
    {
        using var svg = new SKSvg();
        using var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(svg.FromSvg(document.ToString()) ?? throw new TemplateException("it cannot be drawn"));
        return new(size.Width, size.Height, bitmap.Pixels);
    }

    /// <summary>Copies of all that a picture refers to outside itself, at any remove.</summary>
    private List<XElement> Borrowed(SvgSheet sheet, XElement picture)
    {
        var borrowed = new List<XElement>();
        var present = new HashSet<string>();
        Follow(sheet, picture);
        return borrowed;

        void Follow(SvgSheet home, XElement user)
        {
            present.UnionWith(user.DescendantsAndSelf().Attributes("id").Select(id => id.Value));
            foreach (var id in Reference().Matches(AsGroup(user).ToString()).Select(match => match.Groups[1].Value))
            {
                if (id == (string?)picture.Attribute("id"))
                    throw new TemplateException("it has the name of something that it uses");

                if (present.Contains(id))
                    continue;

                var sheets = shared.Prepend(home).ToList();
                var owner =
                    sheets.Find(candidate => candidate.Definitions.ContainsKey(id))
                    ?? throw TemplateException.Unknown("id", id, sheets.SelectMany(known => known.Definitions.Keys));
                var definition = owner.Definitions[id];
                borrowed.Add(definition.Name.LocalName == "symbol" ? AsGroup(definition) : new(definition));
                Follow(owner, definition);
            }
        }
    }

    /// <summary>
    /// A picture as a plain group in its own coordinates, with the stroke and fill that its file gives it.
    /// </summary>
    private static XElement AsGroup(XElement picture)
    {
        var group = new XElement(SvgSheet.Svg + "g", picture.Nodes());
        foreach (var attribute in picture.AncestorsAndSelf().Reverse().Attributes())
        {
            if (!attribute.IsNamespaceDeclaration && !NotInherited.Contains(attribute.Name.LocalName))
                group.SetAttributeValue(attribute.Name, attribute.Value);
        }

        group.SetAttributeValue("id", (string?)picture.Attribute("id"));
        return group;
    }

    [GeneratedRegex("""(?:url\(|href=")#([\w.-]+)""")]
    private static partial Regex Reference();
}
