/*
 * Gives the server a small content file and fetches the agreement pages over HTTP, checking the
 * markup built from its lines and which paths are answered. The constructor adds the file before
 * any request is made.
 */
using System.Net;

namespace Aldmere.LocalServer.Tests;

/// <summary>The agreements' pages come from the content's lines, as text and never as markup.</summary>
public sealed class AgreementPagesTests : IDisposable
{
    private readonly ServerFixture server = new();
    private readonly HttpClient web;

    public AgreementPagesTests()
    {
        // A page's first line becomes its heading and later ones its list items. The quotes keep
        // the comma inside one field.
        server.AddContent(
            AgreementPages.FileName,
            """
            page,text
            # a comment
            TermsofService,Terms of Service
            TermsofService,"Play fairly, <b>always</b>."
            PrivacyPolicy,Privacy Policy
            """
        );
        web = new() { BaseAddress = server.Address.WebRoot };
    }

    public void Dispose()
    {
        web.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task APageShowsItsTitleAndItsItemsAsText()
    {
        var page = await web.GetStringAsync("doc/TermsofService.html");

        Assert.Contains("<h1>Terms of Service</h1><ol><li>Play fairly, &lt;b&gt;always&lt;/b&gt;.</li></ol>", page);
    }

    /// <summary>
    /// A path needs both a page named in the file and the .html ending; a page with only a title is
    /// still served.
    /// </summary>
    [Theory]
    [InlineData("doc/PrivacyPolicy.html", HttpStatusCode.OK)]
    [InlineData("doc/Refunds.html", HttpStatusCode.NotFound)]
    [InlineData("doc/TermsofService", HttpStatusCode.NotFound)]
    public async Task OnlyThePagesOfTheFileAreServed(string path, HttpStatusCode expected)
    {
        using var answer = await web.GetAsync(path);

        Assert.Equal(expected, answer.StatusCode);
    }
}
