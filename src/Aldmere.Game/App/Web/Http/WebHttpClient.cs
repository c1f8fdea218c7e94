using System.Text;

namespace Aldmere;

/// <summary>The body of a request: bytes as they are, or a text as UTF-8.</summary>
public readonly record struct RequestBody(byte[] Bytes)
{
    public static implicit operator RequestBody(byte[] bytes) => new(bytes);

    public static implicit operator RequestBody(string text) => new(Encoding.UTF8.GetBytes(text));
}

/// <summary>An HTTP client whose call addresses may be relative to a base address.</summary>
public sealed class WebHttpClient
{
    public Uri? BaseAddress
    {
        get;
        set => field = CheckBaseAddress(value, nameof(BaseAddress));
    }

    public Task<HttpResponseMessage> GetAsync(string? uri, CancellationToken token = default) =>
        CreateAndSendWebrequest(new() { Url = uri }, token);

    public Task<HttpResponseMessage> PostAsync(
        string? uri,
        RequestBody postData,
        string contentType,
        CancellationToken token = default
    ) => CreateAndSendWebrequest(WebRequestUtils.Describe(WebRequestMethod.POST, uri, postData, contentType), token);

    public Task<HttpResponseMessage> PutAsync(
        string? uri,
        RequestBody putData,
        string contentType,
        CancellationToken token = default
    ) => CreateAndSendWebrequest(WebRequestUtils.Describe(WebRequestMethod.PUT, uri, putData, contentType), token);

    public Task<HttpResponseMessage> DeleteAsync(
        string? uri,
        RequestBody data,
        string contentType,
        CancellationToken token = default
    ) => CreateAndSendWebrequest(WebRequestUtils.Describe(WebRequestMethod.DELETE, uri, data, contentType), token);

    public async Task<HttpResponseMessage> CreateAndSendWebrequest(
        WebrequestCreationInfo info,
        CancellationToken token = default
    ) => await WebRequestUtils.CreateAndSendWebrequest(info with { Url = Resolve(info.Url).AbsoluteUri }, token);

    private static Uri? CheckBaseAddress(Uri? address, string parameterName) =>
        address?.IsAbsoluteUri == false
            ? throw new ArgumentException("Base adress should be an absolute Uri", parameterName)
            : address;

    private Uri Resolve(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
            return BaseAddress
                ?? throw new InvalidOperationException("Call address empty with no base address provided");

        var address = new Uri(url, UriKind.RelativeOrAbsolute);
        if (BaseAddress != null)
            return new(BaseAddress, address);

        return address.IsAbsoluteUri
            ? address
            : throw new InvalidOperationException("No base address for relative Uri provided");
    }
}
