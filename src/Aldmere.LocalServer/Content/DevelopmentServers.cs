using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>
/// The page of a development network's servers, for a client whose settings name it. This server is the one entry:
/// its game side lies one port below the web side that serves the page.
/// </summary>
public sealed class DevelopmentServers : IFeature
{
    /// <summary>The page's path, under the web root.</summary>
    public const string ListPath = "dev/servers";

    /// <summary>The key under which the client names this server.</summary>
    public const string ServerKey = "USA";

    public void Register(ServerSetup setup) =>
        setup.AddRoutes(web => web.MapGet("/" + ListPath, (HttpContext context) => Page(context)));

    private static IResult Page(HttpContext context)
    {
        var host = context.Connection.LocalIpAddress?.ToString() ?? "127.0.0.1";
        var gamePort = context.Connection.LocalPort - 1;
        var servers = new Dictionary<string, LocalServerData> { [ServerKey] = new(host, $"{gamePort}") };
        var page = $"<html><body><p>{JsonSerializer.Serialize(servers)}</p></body></html>";
        return Results.Content(page, "text/html");
    }
}
