namespace Aldmere.Tools;

/// <summary>
/// Draws the pictures that the game fetches by address rather than loads as assets, such as the event banners, from
/// <c>content/pictures/</c> into the folder that the content server serves them from.
/// </summary>
public sealed class PictureStep : ContentStep
{
    private const string Folder = "pictures";
    private const string Suffix = ".svg";

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Art"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths) =>
        from file in paths.SourceFiles(Folder, "*" + Suffix)
        let name = $"{Folder}/{ContentPaths.Relative(paths.Source(Folder), file)[..^Suffix.Length]}"
        let shared = SvgPainter.SharedFiles(paths, [file])
        select new ContentJob(
            name,
            [file, .. shared],
            output =>
                ImageStep.Draw(
                    file,
                    shared,
                    output,
                    (picture, png) => output.Write(ImageStep.Beside(name, picture), png)
                )
        );
}
