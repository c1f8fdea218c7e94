using System.Text.Json;

namespace Aldmere.Services;

/// <summary>
/// Every address that the game may contact. All lie on the local server unless <c>endpoints.json</c> in the profile
/// folder names others; an empty one is never contacted.
/// </summary>
public sealed record Endpoints
{
    private const string FileName = "endpoints.json";

    public static Endpoints Current { get; set; } = new();

    /// <summary>The root of the content server, ending in a slash.</summary>
    public string ContentRoot { get; init; } = "";

    /// <summary>The game's folder on the content server.</summary>
    public string ProductFolder { get; init; } = "aldmere";

    /// <summary>The page that lists the servers of a development network.</summary>
    public string LocalServerList { get; init; } = "";

    /// <summary>The front server to use when that list offers none.</summary>
    public string FallbackFrontServer { get; init; } = "http://127.0.0.1:8003/";

    /// <summary>The coupon service, without a closing slash.</summary>
    public string CouponServer { get; init; } = "";

    /// <summary>The service that tells the country of the caller's address, without a closing slash.</summary>
    public string GeolocationServer { get; init; } = "";

    /// <summary>The chat bot's service, without a closing slash.</summary>
    public string ChatBotServer { get; init; } = "";

    public string ChatBotGroup { get; init; } = "";

    /// <summary>Reads the profile's addresses, and points the content root at this server unless they name one.</summary>
    public static void Load(Uri localServer)
    {
        var endpoints = ReadOverrides(Path.Combine(Application.PersistentDataPath, FileName));
        Current = endpoints.ContentRoot == "" ? endpoints with { ContentRoot = localServer.AbsoluteUri } : endpoints;
    }

    private static Endpoints ReadOverrides(string file)
    {
        try
        {
            return (File.Exists(file) ? JsonSerializer.Deserialize<Endpoints>(File.ReadAllBytes(file)) : null) ?? new();
        }
        catch (JsonException error)
        {
            AtomicFile.SetAside(file, error.Message);
            return new();
        }
    }
}
