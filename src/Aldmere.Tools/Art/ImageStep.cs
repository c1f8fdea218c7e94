namespace Aldmere.Tools;

/// <summary>Draws each SVG file that is not a sprite as PNG images: one, or one for each of its symbols.</summary>
public sealed class ImageStep : ContentStep
{
    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Art"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths) =>
        from source in SourceFolders.Find(paths, ".svg")
        let shared = SvgPainter.SharedFiles(paths, [source.File])
        select new ContentJob(source.Name, [source.File, .. shared], output => Draw(source, shared, output));

    private static void Draw(NamedSource source, string[] shared, JobOutput output)
    {
        var painter = new SvgPainter(SvgSheet.LoadAll(shared, output.Problems), output.Problems);
        var folder = source.Name[..(source.Name.LastIndexOf('/') + 1)];
        foreach (var sheet in SvgSheet.LoadAll([source.File], output.Problems))
        {
            foreach (var picture in sheet.Pictures)
            {
                var scale = picture.Numbers("data-scale") is [var given] ? given : SvgPainter.DefaultScale;
                if (painter.Paint(sheet, picture, scale) is { } raster)
                    output.WriteAsset($"{folder}{picture.Name}.png", raster.Bleed().ToPng());
            }
        }
    }
}
