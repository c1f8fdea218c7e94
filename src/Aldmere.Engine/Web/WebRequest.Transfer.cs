/*
 * Fetches the bytes of a url, from disk for a file address and over HTTP otherwise. Transfer sends
 * what CreateMessage builds, notes the status and headers, then leaves the body to Receive, which
 * ReadFile uses too. Receive offers each chunk to the DownloadHandler before keeping it, and
 * updates DownloadedBytes as it goes. An error status throws nothing here: its body is read like
 * any other.
 */
using System.Net;

namespace Aldmere.Engine;

// The half of a request that runs in the background.
public partial class WebRequest
{
    private const int FirstErrorStatus = 400;
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// Built at first use and then shared, so that requests can reuse connections. With the
    /// client's own time limit off, a slow request goes on until its token is cancelled.
    /// </summary>
    private static readonly Lazy<HttpClient> Client = new(() =>
        new(new SocketsHttpHandler { Proxy = new DirectToLoopback() })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        }
    );

    private protected virtual async Task<byte[]> Transfer(CancellationToken cancel)
    {
        var address = new Uri(url);
        if (address.IsFile)
            return await ReadFile(address.LocalPath, cancel);

        using var request = CreateMessage(address);
        // Returns once the headers are in. By default the whole body would be buffered first, and
        // the handler could not follow its arrival.
        using var response = await Client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        ResponseCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            ResponseHeaders[name] = string.Join(", ", values);

        // The length is null when the server doesn't state it, as with a chunked body.
        if (response.Content.Headers.ContentLength is { } length)
            DownloadHandler?.ReceiveContentLength(length);

        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        return await Receive(body, cancel);
    }

    private protected async Task<byte[]> ReadFile(string file, CancellationToken cancel)
    {
        await using var content = File.OpenRead(file);
        // Set only once the file is open, so a missing file throws without leaving a success code.
        ResponseCode = (int)HttpStatusCode.OK;
        return await Receive(content, cancel);
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var request = new HttpRequestMessage(HttpMethod.Parse(method), address);
        // Comes before the headers, so that one such as Content-Type lands on this body.
        if (Body != null)
            request.Content = new ByteArrayContent(Body);

        foreach (var (name, value) in RequestHeaders)
        {
            // The framework accepts the headers that describe a body only on a body, be it an empty one.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                (request.Content ??= new ByteArrayContent([])).Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }

    private async Task<byte[]> Receive(Stream body, CancellationToken cancel)
    {
        using var received = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await body.ReadAsync(chunk, cancel) is var length and > 0)
        {
            // Without a handler this compares null with false, which doesn't match, so reading
            // goes on.
            if (DownloadHandler?.ReceiveData(chunk, length) == false)
                throw new IOException("The receiver refused the data.");

            received.Write(chunk, 0, length);
            DownloadedBytes = received.Length;
        }

        return received.ToArray();
    }

    /// <summary>The system's proxy for every address but those of this machine, where the local server is.</summary>
    private sealed class DirectToLoopback : IWebProxy
    {
        public ICredentials? Credentials { get; set; }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
