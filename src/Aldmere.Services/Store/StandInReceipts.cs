using System.Text.Json;

namespace Aldmere.Services;

/// <summary>
/// Asks the local server for the receipt of a stand-in order, so that the server grants only what its stand-in store
/// issued, and each receipt once.
/// </summary>
public static class StandInReceipts
{
    private const int TimeoutSeconds = 10;

    /// <summary>The server's receipt for the product, or null when the server could not be asked or refused.</summary>
    public static async Task<string?> Ask(string productId)
    {
        using var request = new WebRequest(Endpoints.Current.ContentRoot + StoreApi.ReceiptPath, "POST")
        {
            Body = JsonSerializer.SerializeToUtf8Bytes(new StoreApi.Order(productId), JsonSerializerOptions.Web),
            RequestHeaders = { ["Content-Type"] = "application/json" },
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
