using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>
/// The content server: the table list and table files, the asset-bundle patch, and pictures, each at the address
/// where the client looks for it.
/// </summary>
public sealed class ContentDownloads : IFeature
{
    /// <summary>Where pictures that the game fetches by address lie, below the content build's output.</summary>
    public const string PicturesFolder = "pictures";

    private const string NftPictures = "nft";
    private const string EventPictures = "event";
    private const string TableVersionSeparator = "_";

    private static readonly string[] Reading = [HttpMethods.Get, HttpMethods.Head];

    public void Register(ServerSetup setup)
    {
        var content = setup.Options.ContentFolder;
        var tables = setup.Tables;
        var patch = Path.Combine(content, BuiltContent.PatchFolder);
        var pictures = Path.Combine(content, PicturesFolder);
        var product = new Endpoints().ProductFolder;
        setup.AddRoutes(web =>
        {
            web.MapMethods("/" + ResourceInfo.FileName, Reading, () => ServeList(tables));
            web.MapMethods(
                "/resources/eventimg/{**file}",
                Reading,
                (string file) => ContentFiles.Serve(Path.Combine(pictures, EventPictures), file)
            );
            web.MapMethods("/resources/{name}", Reading, (string name) => ServeTable(tables, name));
            web.MapMethods(
                $"/{product}/AssetBundle/{{platform}}/{{version}}/{{**file}}",
                Reading,
                (string file) => ContentFiles.Serve(patch, file)
            );
            web.MapMethods(
                "/quillstone/{**file}",
                Reading,
                (string file) => ContentFiles.Serve(Path.Combine(pictures, NftPictures), file)
            );
        });
    }

    private static IResult ServeList(BuiltTables tables) =>
        File.Exists(tables.HashListFile) ? Results.File(tables.HashListFile, "application/json") : Results.NotFound();

    /// <summary>A table file by its kind and version, as the list names it; any other name is not found.</summary>
    private static IResult ServeTable(BuiltTables tables, string name)
    {
        if (!File.Exists(tables.HashListFile))
            return Results.NotFound();

        var listed = tables.HashList.FirstOrDefault(file =>
            name == file.DataTypeName + TableVersionSeparator + file.DataVersion
        );
        return listed is null || !Enum.TryParse<ResourceType>(listed.DataTypeName, out var kind)
            ? Results.NotFound()
            : Results.File(tables.FileOf(kind), "application/octet-stream");
    }
}
