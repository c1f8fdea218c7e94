namespace Aldmere.Services;

/// <summary>Where a local server listens: for messages on its port, and for HTTP on the next one.</summary>
public sealed record ServerAddress(string Host, int Port)
{
    public const string Loopback = "127.0.0.1";

    public int WebPort => Port + 1;

    public Uri WebRoot => new UriBuilder(Uri.UriSchemeHttp, Host, WebPort).Uri;

    /// <summary>Reads "HOST:PORT"; null when the text is anything else.</summary>
    public static ServerAddress? Parse(string text) =>
        Uri.TryCreate($"tcp://{text}", UriKind.Absolute, out var address)
        && address is { Port: > 0 and < ushort.MaxValue, PathAndQuery: "/" }
            ? new(address.DnsSafeHost, address.Port)
            : null;

    public override string ToString() => Host.Contains(':') ? $"[{Host}]:{Port}" : $"{Host}:{Port}";
}
