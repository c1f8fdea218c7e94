using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Aldmere;

/// <summary>A real HTTP server on a free loopback port, which answers with what the test gives for a path.</summary>
internal sealed class LoopbackWebServer : IDisposable
{
    private readonly HttpListener listener = new();

    /// <param name="answer">The body for a path without its leading slash; null is "not found".</param>
    public LoopbackWebServer(Func<string, byte[]?> answer)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Root = $"http://{probe.LocalEndpoint}/";
        }

        listener.Prefixes.Add(Root);
        listener.Start();
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Root { get; }

    public ConcurrentQueue<(string Method, string Address, string? ContentType, string Body)> Requests { get; } = [];

    public void Dispose() => listener.Close();

    private void Serve(Func<string, byte[]?> answer)
    {
        try
        {
            while (true)
                Answer(listener.GetContext(), answer);
        }
        catch (Exception error)
            when (error is HttpListenerException or InvalidOperationException or ObjectDisposedException)
        {
            // The test is over and has closed the listener.
        }
    }

    private void Answer(HttpListenerContext context, Func<string, byte[]?> answer)
    {
        var request = context.Request;
        using var sent = new StreamReader(request.InputStream);
        Requests.Enqueue((request.HttpMethod, request.RawUrl!, request.ContentType, sent.ReadToEnd()));

        var body = answer(request.Url!.AbsolutePath[1..]);
        context.Response.StatusCode = (int)(body == null ? HttpStatusCode.NotFound : HttpStatusCode.OK);
        context.Response.Close(request.HttpMethod == "HEAD" ? [] : body ?? [], willBlock: true);
    }
}
