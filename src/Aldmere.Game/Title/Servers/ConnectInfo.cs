namespace Aldmere;

/// <summary>One server endpoint of a kind.</summary>
public record struct ConnectInfo(eServerType server, string ip, ushort port)
{
    public static readonly ConnectInfo Empty = new(eServerType.None, "", 0);
}

/// <summary>Marks a declaration with the server endpoint that it stands for.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true)]
public sealed class ServerConfigAttribute(string connectIP, int connectPort, string resourceUrl) : Attribute
{
    public static readonly ServerConfigAttribute DEFAULT = new("", 0, "");

    public string connectIP { get; } = connectIP;
    public int connectPort { get; } = connectPort;
    public string resourceUrl { get; } = resourceUrl;

    public bool Equals(string connectIP, int connectPort) =>
        string.Equals(this.connectIP, connectIP, StringComparison.Ordinal) && this.connectPort == connectPort;
}
