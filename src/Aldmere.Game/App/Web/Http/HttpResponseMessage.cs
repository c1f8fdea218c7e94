using System.Text.Json;

namespace Aldmere;

/// <summary>The answer to an HTTP request. Its status is 0 when no answer arrived.</summary>
public sealed record HttpResponseMessage(
    byte[] Data,
    int StatusCode,
    IReadOnlyDictionary<string, string> ResponseHeaders
)
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public bool IsSuccessStatusCode => StatusCode is >= 200 and <= 299;

    public Stream ToStream() => new MemoryStream(Data, writable: false);

    public string ReadToEnd()
    {
        using var reader = new StreamReader(ToStream());
        return reader.ReadToEnd();
    }

    public T? DeserializeAsJson<T>() => JsonSerializer.Deserialize<T>(ReadToEnd(), Json);
}
