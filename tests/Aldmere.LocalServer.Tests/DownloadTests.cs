/*
 * Checks what can be downloaded at two levels: over HTTP from a running server with two content
 * files added, and directly through ContentFiles.Resolve, which turns a relative path into a file
 * or null.
 */
using System.Net;

namespace Aldmere.LocalServer.Tests;

public sealed class DownloadTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly HttpClient web;

    public DownloadTests()
    {
        // The folder a file is stored in is not the path it is fetched by: this one is asked for
        // under aldmere/AssetBundle/Android/1, and the banner under resources/eventimg.
        server.AddContent("patch/PatchInfo_Android.json", """{"Version":0}""");
        server.AddContent("pictures/event/banner.png", "banner");
        web = new() { BaseAddress = server.Address.WebRoot };
    }

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
    }

    [Theory]
    [InlineData("aldmere/AssetBundle/Android/1/PatchInfo_Android.json", HttpStatusCode.OK)]
    [InlineData("resources/eventimg/banner.png", HttpStatusCode.OK)]
    [InlineData("resources/BasisDataDB_7", HttpStatusCode.OK)]
    [InlineData("resources/BasisDataDB_8", HttpStatusCode.NotFound)]
    [InlineData("tables/table.key", HttpStatusCode.NotFound)]
    public async Task OnlyWhatTheServerOffersCanBeFetched(string path, HttpStatusCode expected)
    {
        using var answer = await web.GetAsync(path);

        Assert.Equal(expected, answer.StatusCode);
    }

    [Theory]
    [InlineData("inside.txt", true)]
    [InlineData("../outside.txt", false)]
    [InlineData("sub/../../outside.txt", false)]
    [InlineData("/etc/hostname", false)]
    [InlineData("", false)]
    public void AFileOutsideTheFolderIsNeverServed(string relative, bool isServed)
    {
        using var root = new TempFolder();
        // This file really exists beside the offered folder, so a null for "../outside.txt" means
        // a refusal and not a missing file. "sub/../../outside.txt" reaches the same file,
        // stepping into sub and then out twice.
        root.Write("outside.txt", "secret");
        root.Write("offered/inside.txt", "fine");

        var found = ContentFiles.Resolve(root["offered"], relative);

        Assert.Equal(isServed, found is not null);
    }
}
