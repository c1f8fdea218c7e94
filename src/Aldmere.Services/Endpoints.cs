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

    /// <summary>The authentication server, through which a player finds a game server.</summary>
    public string AuthHost { get; init; } = "";

    public ushort AuthPort { get; init; }

    /// <summary>The root of the passport service, ending in a slash.</summary>
    public string PassportRoot
    {
        get => field ?? ContentRoot;
        init;
    }

    /// <summary>The block explorers of the main and the test network, without a closing slash.</summary>
    public string MainExplorer
    {
        get => field ?? ContentRoot.TrimEnd('/');
        init;
    }

    public string TestExplorer
    {
        get => field ?? ContentRoot.TrimEnd('/');
        init;
    }

    /// <summary>What the passport service knows the game as, on each kind of server.</summary>
    public string LocalPassportClientId { get; init; } = "Hw3mPzLq8RtNc5VbXk2DyGf7JsTa9EoU";

    public string LivePassportClientId { get; init; } = "Rn6tWq2LpZ8xMd4KsYb7FhJ3Vc9GaE5u";

    public string TestPassportClientId { get; init; } = "Tk5yDm8QwN2bLx7PrC4zHs9JvF3gWe6A";

    /// <summary>Where a newer version of the game is offered.</summary>
    public string StorePage { get; init; } = "";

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

    /// <summary>Reads the profile's addresses, and points those that it leaves out at this server.</summary>
    public static void Load(ServerAddress server)
    {
        var endpoints = ReadOverrides(Path.Combine(Application.PersistentDataPath, FileName));
        if (endpoints.ContentRoot == "")
            endpoints = endpoints with { ContentRoot = server.WebRoot.AbsoluteUri };

        Current =
            endpoints.AuthHost == ""
                ? endpoints with
                {
                    AuthHost = server.Host,
                    AuthPort = (ushort)server.Port,
                }
                : endpoints;
    }

    private static Endpoints ReadOverrides(string file)
    {
        // One that cannot be read now is kept, and this run plays against its own server.
        var (bytes, _) = StoredFile.Read(file);
        if (bytes is null)
            return new();

        try
        {
            return JsonSerializer.Deserialize<Endpoints>(bytes) ?? new();
        }
        catch (JsonException error)
        {
            AtomicFile.SetAside(file, error.Message);
            return new();
        }
    }
}
