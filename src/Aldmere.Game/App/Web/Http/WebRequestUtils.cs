namespace Aldmere;

/// <summary>Sends HTTP requests through the engine, from any thread. An error status is an answer like any other.</summary>
public static class WebRequestUtils
{
    public static Task<HttpResponseMessage> GetAsync(string uri, CancellationToken token = default) =>
        CreateAndSendWebrequest(new() { Url = uri }, token);

    public static Task<HttpResponseMessage> PostAsync(
        string uri,
        RequestBody postData,
        string contentType,
        CancellationToken token = default
    ) => CreateAndSendWebrequest(Describe(WebRequestMethod.POST, uri, postData, contentType), token);

    public static Task<HttpResponseMessage> PutAsync(
        string uri,
        RequestBody putData,
        string contentType,
        CancellationToken token = default
    ) => CreateAndSendWebrequest(Describe(WebRequestMethod.PUT, uri, putData, contentType), token);

    public static Task<HttpResponseMessage> DeleteAsync(
        string uri,
        RequestBody data,
        string contentType,
        CancellationToken token = default
    ) => CreateAndSendWebrequest(Describe(WebRequestMethod.DELETE, uri, data, contentType), token);

    public static Task<HttpResponseMessage> CreateAndSendWebrequest(
        WebrequestCreationInfo info,
        CancellationToken token = default
    )
    {
        var started = new TaskCompletionSource<Task<HttpResponseMessage>>();
        MainThread.Post(() => started.SetResult(unsafe_send_webrequest(create_web_request(info), token)));
        return started.Task.Unwrap();
    }

    internal static WebrequestCreationInfo Describe(
        WebRequestMethod method,
        string? uri,
        RequestBody body,
        string contentType
    ) =>
        new()
        {
            Url = uri,
            Method = method,
            Data = body.Bytes,
            ContentType = contentType,
        };

    private static WebRequest create_web_request(WebrequestCreationInfo info)
    {
        var request = new WebRequest(info.Url ?? "", info.Method.ToString())
        {
            Body = info.Data is { Length: > 0 } ? info.Data : null,
        };
        foreach (var (name, value) in info.Headers)
            request.RequestHeaders[name] = value;

        return request;
    }

    /// <summary>Must be started on the main thread, and releases the request.</summary>
    private static async Task<HttpResponseMessage> unsafe_send_webrequest(WebRequest request, CancellationToken token)
    {
        using (request)
        using (token.Register(() => MainThread.Post(request.Abort)))
        {
            token.ThrowIfCancellationRequested();
            await request.Send();
            token.ThrowIfCancellationRequested();
            return new(request.Data, request.ResponseCode, request.ResponseHeaders);
        }
    }
}
