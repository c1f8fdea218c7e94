using System.Text.Json;

namespace Aldmere.Services;

/// <summary>
/// Asks the local server for the receipt of a stand-in order, so that the server grants only what its stand-in store
/// issued, and each receipt once.
/// </summary>
public static class StandInReceipts
{
    private const int TimeoutSeconds = 10;

    /// <summary>The game session that a receipt is asked in, which the game sets once it has signed in.</summary>
    public static Func<StoreApi.Session?> Session { get; set; } = () => null;

    /// <summary>
    /// The server's receipt for the product, or null when no game session is signed in or the server could not be
    /// asked or refused.
    /// </summary>
    public static async Task<string?> Ask(string productId)
    {
        if (Session() is not { } session)
        {
            EngineLog.Warning($"Store: no receipt for {productId} is asked before the game has signed in.");
            return null;
        }

        using var request = new WebRequest(Endpoints.Current.ContentRoot + StoreApi.ReceiptPath, "POST")
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(new StoreApi.Order(productId), JsonSerializerOptions.Web),
            RequestHeaders = { ["Content-Type"] = "application/json", [StoreApi.SessionHeader] = session.ToHeader() },
            Timeout = TimeoutSeconds,
        };
        await request.Send();
        if (!request.IsSuccess)
        {
            EngineLog.Warning($"Store: the server issued no receipt for {productId}: {request.Error ?? request.Text}");
            return null;
        }

        return JsonSerializer.Deserialize<StoreApi.Receipt>(request.Text, JsonSerializerOptions.Web)?.TransactionId;
    }
}
