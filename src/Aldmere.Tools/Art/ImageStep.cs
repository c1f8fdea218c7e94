namespace Aldmere.Tools;

/// <summary>Draws each SVG file that is not a sprite as PNG images: one, or one for each of its symbols.</summary>
public sealed class ImageStep : ContentStep
{
    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Art"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths) =>
        from source in SourceFolders.Find(paths, ".svg")
        let shared = SvgPainter.SharedFiles(paths, [source.File])
        select new ContentJob(
            source.Name,
            [source.File, .. shared],
            output =>
                Draw(
                    source.File,
                    shared,
                    output,
                    (picture, png) => output.WriteAsset(Beside(source.Name, picture), png)
                )
        );

    /// <summary>Draws each picture of a file, and hands each one's name and PNG bytes on.</summary>
    internal static void Draw(string file, string[] shared, JobOutput output, Action<string, byte[]> write)
    {
        var painter = new SvgPainter(SvgSheet.LoadAll(shared, output.Problems), output.Problems);
        foreach (var sheet in SvgSheet.LoadAll([file], output.Problems))
        {
            foreach (var picture in sheet.Pictures)
            {
                var scale = picture.Numbers("data-scale") is [var given] ? given : SvgPainter.DefaultScale;
                if (painter.Paint(sheet, picture, scale) is { } raster)
                    write(picture.Name, raster.Bleed().ToPng());
            }
        }
    }

    /// <summary>A picture's PNG file in the folder of the file that it was drawn from.</summary>
    internal static string Beside(string sourceName, string picture) =>
        $"{sourceName[..(sourceName.LastIndexOf('/') + 1)]}{picture}.png";
}
