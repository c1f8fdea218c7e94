namespace Aldmere;

/// <summary>HTTP for tooling that has no frame loop and simply waits for the answer.</summary>
internal static class BlockingHttp
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(20) };

    /// <summary>The body of a successful answer; null on any failure. The address may hold a token, so it is not logged.</summary>
    public static string? Send(HttpMethod method, string url, HttpContent? body = null)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = body };
            using var response = Client.Send(request).EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream());
            return reader.ReadToEnd();
        }
        catch (Exception error)
        {
            EngineLog.Warning($"An HTTP {method} request failed: {error.GetType().Name}");
            return null;
        }
    }
}
