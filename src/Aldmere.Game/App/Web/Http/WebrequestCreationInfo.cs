namespace Aldmere;

/// <summary>The member name is the HTTP method that is sent.</summary>
public enum WebRequestMethod
{
    GET,
    POST,
    PUT,
    DELETE,
}

/// <summary>Describes one HTTP request.</summary>
public sealed record WebrequestCreationInfo
{
    private const string ContentTypeHeader = "Content-Type";

    public string? Url { get; set; }

    public WebRequestMethod Method { get; set; }

    public Dictionary<string, string> Headers { get; set; } = new() { [ContentTypeHeader] = "application/json" };

    public byte[]? Data { get; set; }

    public string? ContentType
    {
        get => Headers.GetValueOrDefault(ContentTypeHeader);
        set => Headers[ContentTypeHeader] = value ?? "";
    }
}
