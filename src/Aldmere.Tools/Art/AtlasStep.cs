using System.Xml.Linq;
using SkiaSharp;

namespace Aldmere.Tools;

/// <summary>
/// Packs each folder of <c>content/sprites/</c> into an atlas, and lists which atlas has which sprite.
/// </summary>
public sealed class AtlasStep : ContentStep
{
    private const int Padding = 4;
    private const int LargestSheet = 4096;

    /// <summary>The atlases that are needed before anything has been downloaded.</summary>
    private static readonly string[] BuiltIn = ["Kit", "Title"];

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Art"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        var atlases = paths
            .SourceFiles("sprites", "*.svg")
            .GroupBy(file =>
                ContentPaths.Relative(paths.Source("sprites"), file).Split('/') is [var top, _, ..] ? top : ""
            )
            .Where(folder => folder.Key != "")
            .ToDictionary(folder => AssetName(folder.Key), folder => folder.ToArray());

        yield return new(
            "sprite index",
            [.. atlases.Values.SelectMany(files => files)],
            output => Index(atlases, output)
        );
        foreach (var (name, files) in atlases)
        {
            var shared = SvgPainter.SharedFiles(paths, files);
            yield return new(name, [.. files.Union(shared)], output => Pack(name, files, shared, output));
        }
    }

    private static string AssetName(string folder) =>
        $"{(BuiltIn.Contains(folder) ? "LocalResource/" : "")}Atlas/{folder}/{folder}Atlas";

    private static void Index(Dictionary<string, string[]> atlases, JobOutput output)
    {
        var seen = new Dictionary<string, SvgPicture>();
        var lines = new List<string>();
        foreach (var (atlas, files) in atlases)
        {
            foreach (var picture in SvgSheet.LoadAll(files, output.Problems).SelectMany(sheet => sheet.Pictures))
            {
                if (seen.TryAdd(picture.Name, picture))
                    lines.Add(SpriteIndex.Line(picture.Name, atlas));
                else
                    output.Problems.Add(picture.File, picture.Line, Duplicate(seen[picture.Name]));
            }
        }

        output.WriteAsset(SpriteIndex.FileName, string.Join('\n', lines));

        static string Duplicate(SvgPicture first) =>
            $"the sprite '{first.Name}' is already in {Path.GetFileName(first.File)}({first.Line})";
    }

    private static void Pack(string name, string[] files, string[] shared, JobOutput output)
    {
        var painter = new SvgPainter(SvgSheet.LoadAll(shared, output.Problems), output.Problems);
        var sprites = (
            from sheet in SvgSheet.LoadAll(files, output.Problems)
            from picture in sheet.Pictures
            let raster = painter.Paint(sheet, picture, SvgPainter.DefaultScale)
            where raster != null
            select (Picture: picture, Raster: raster.Bleed())
        ).ToList();

        var sizes = sprites.ConvertAll(sprite => new SKSizeI(sprite.Raster.Width, sprite.Raster.Height));
        var (size, corners) = ShelfPacker.Pack(sizes, Padding);
        if (Math.Max(size.Width, size.Height) > LargestSheet)
            output.Problems.Add(files[0], 0, $"{name} is over {LargestSheet} texels; make its large sprites images");

        var texture = Raster.Empty(size.Width, size.Height);
        var template = new XElement("Atlas", Attributes(("texture", name), ("path", name)));
        template.SetAttributeValue("pixelSize", 1f / SvgPainter.DefaultScale);
        foreach (var ((picture, raster), corner) in sprites.Zip(corners))
        {
            texture.Paste(raster, corner.X, corner.Y, Padding);
            template.Add(Describe(picture, raster, corner));
        }

        output.WriteAsset($"{name}.png", texture.ToPng());
        output.WriteAsset(name + TemplateFile.Suffix, template.ToString());
    }

    private static XElement Describe(SvgPicture picture, Raster raster, SKPointI corner)
    {
        var border = Insets.Of(Array.ConvertAll(picture.Numbers("data-slice"), side => side * SvgPainter.DefaultScale));
        return new(
            "sprites",
            Attributes(("name", picture.Name), ("x", corner.X), ("y", corner.Y)),
            Attributes(("width", raster.Width), ("height", raster.Height)),
            Attributes(("left", border.Left), ("top", border.Top), ("right", border.Right), ("bottom", border.Bottom))
        );
    }

    private static IEnumerable<XAttribute> Attributes(params (string Name, object Value)[] pairs) =>
        pairs.Select(pair => new XAttribute(pair.Name, pair.Value));
}
