using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Aldmere.LocalServer;

/// <summary>The server's HTTP side, with the routes that the features registered.</summary>
internal static class WebSide
{
    /// <summary>No request that the game makes carries more than a little JSON.</summary>
    private const long LargestBody = 64 * 1024;

    /// <summary>When a caller that found the server busy may try again: the least wait a statement takes.</summary>
    private const string RetryAfterSeconds = "1";

    /// <exception cref="IOException">The port is taken.</exception>
    public static WebApplication Start(IPEndPoint address, ServerSetup setup)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = LargestBody;
            kestrel.Listen(address);
        });

        var web = builder.Build();
        web.Use(
            async (http, next) =>
            {
                try
                {
                    await next(http);
                }
                catch (Exception error) when (Database.IsHeld(error) && !http.Response.HasStarted)
                {
                    await AnswerBusy(http, setup, error);
                    return;
                }

                if (http.Response.StatusCode >= StatusCodes.Status400BadRequest)
                    setup.Log.Write(
                        $"HTTP {http.Request.Method} {http.Request.Path} answered {http.Response.StatusCode}."
                    );
            }
        );
        foreach (var map in setup.Routes)
            map(web);

        // Off any synchronisation context of the caller, which a blocking wait would deadlock.
        Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        return web;
    }

    /// <summary>
    /// A route that met the database held by another program past its wait: its transaction is rolled back, so nothing
    /// changed, and the caller hears that the server is busy and when to try again, as a command does.
    /// </summary>
    private static async Task AnswerBusy(HttpContext http, ServerSetup setup, Exception error)
    {
        http.Response.Clear();
        http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        http.Response.Headers.RetryAfter = RetryAfterSeconds;
        setup.Log.Write($"HTTP {http.Request.Method} {http.Request.Path} {HeldDatabase.Refused(error)}");
        await http.Response.WriteAsync(HeldDatabase.BusyText);
    }
}
