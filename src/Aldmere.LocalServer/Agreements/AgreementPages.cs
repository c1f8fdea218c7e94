using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>
/// The pages that the agreements' Read buttons open: the terms of service and the privacy policy, each from its lines
/// in <c>server/agreements.csv</c> of the content build. A line is <c>page,text</c>; a page's first line is its title
/// and the rest are its items, a text in double quotes where it holds a comma, and <c>#</c> starts a comment.
/// </summary>
public sealed class AgreementPages : IFeature
{
    public const string FileName = "server/agreements.csv";

    /// <summary>Where the pages lie under the web root: the page's name, then ".html".</summary>
    public const string Folder = "doc";

    private const string Comment = "#";
    private const char Separator = ',';
    private const char Quote = '"';
    private const string PageSuffix = ".html";

    public void Register(ServerSetup setup)
    {
        var content = setup.Options.ContentFolder;
        setup.AddRoutes(web => web.MapGet($"/{Folder}/{{name}}", (string name) => Page(content, name)));
    }

    private static IResult Page(string contentFolder, string name)
    {
        if (!name.EndsWith(PageSuffix, StringComparison.Ordinal))
            return Results.NotFound();

        var page = name[..^PageSuffix.Length];
        var lines = Read(contentFolder).Where(line => line.Page == page).Select(line => line.Text).ToList();
        return lines is [var title, .. var items]
            ? Results.Content(Html(title, items), "text/html")
            : Results.NotFound();
    }

    /// <summary>Every line of the file; none when the content has no such file.</summary>
    public static IReadOnlyList<(string Page, string Text)> Read(string contentFolder)
    {
        var file = Path.Combine(contentFolder, FileName);
        if (!File.Exists(file))
            return [];

        return
        [
            .. File.ReadLines(file)
                .Skip(1)
                .Select(line => line.Trim())
                .Where(line => line.Length > 0 && !line.StartsWith(Comment, StringComparison.Ordinal))
                .Select(Split),
        ];
    }

    private static (string Page, string Text) Split(string line)
    {
        var comma = line.IndexOf(Separator, StringComparison.Ordinal);
        if (comma < 0)
            throw new InvalidDataException($"{FileName}: \"{line}\" names no page.");

        var text = line[(comma + 1)..].Trim();
        if (text.Length > 1 && text[0] == Quote && text[^1] == Quote)
            text = text[1..^1];

        return (line[..comma].Trim(), text);
    }

    /// <summary>The page, every text written as text so that none of it is read as markup.</summary>
    private static string Html(string title, IEnumerable<string> items)
    {
        var page = new StringBuilder();
        var heading = WebUtility.HtmlEncode(title);
        page.Append($"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>{heading}</title></head><body>");
        page.Append($"<h1>{heading}</h1><ol>");
        foreach (var item in items)
            page.Append($"<li>{WebUtility.HtmlEncode(item)}</li>");

        page.Append("</ol></body></html>");
        return page.ToString();
    }
}
