namespace Aldmere.Tools;

/// <summary>
/// Copies what only the server reads, such as its coupons, from <c>content/server/</c> into the output folder that
/// the server loads; no route of the content server offers it to a client.
/// </summary>
public sealed class ServerFileStep : ContentStep
{
    private const string Folder = "server";

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/ServerFiles"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths) =>
        from file in paths.SourceFiles(Folder, "*.csv")
        let name = $"{Folder}/{ContentPaths.Relative(paths.Source(Folder), file)}"
        select new ContentJob(name, [file], output => output.Write(name, File.ReadAllBytes(file)));
}
