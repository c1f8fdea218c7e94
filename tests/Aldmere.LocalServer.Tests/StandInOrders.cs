using System.Net;
using System.Net.Http.Json;
using System.Text.Json;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Orders of the stand-in store for the server tests: each named order gets a receipt from the server's own route,
/// as the store asks for it, the first time it is named, and the same receipt after. A name beginning with
/// <see cref="MadeUp"/> goes to the server as it stands, as a forged receipt would, and so does a receipt.
/// </summary>
internal static class StandInOrders
{
    public const string MadeUp = "made-up";

    private const string ReceiptPrefix = "stand-in-";

    private static readonly Dictionary<string, string> Receipts = [];

    /// <summary>Forgets the receipts of the server before, which a new one never issued.</summary>
    public static void Forget() => Receipts.Clear();

    public static string ReceiptOf(TownPlayer player, int shopId, string name)
    {
        if (
            name.StartsWith(MadeUp, StringComparison.Ordinal)
            || name.StartsWith(ReceiptPrefix, StringComparison.Ordinal)
        )
            return name;

        if (Receipts.TryGetValue(name, out var known))
            return known;

        var product = ShopInfoDataManager.Instance.Get(shopId)?.android_product_code ?? "";
        var receipt = Issue(player, product) ?? $"{MadeUp}-{name}";
        Receipts[name] = receipt;
        return receipt;
    }

    /// <summary>The server's receipt for the product in the player's session, or null when it refuses to issue one.</summary>
    public static string? Issue(TownPlayer player, string productId) =>
        Ask(
            player.Server,
            productId,
            new(player.Grant.GameKey, player.Grant.Password, player.Grant.SessionKey)
        ).Receipt;

    /// <summary>What the server answers an order in the session given, or in none.</summary>
    public static (HttpStatusCode Status, string? Receipt) Ask(
        ServerAddress server,
        string productId,
        StoreApi.Session? session
    )
    {
        using var web = new HttpClient { BaseAddress = server.WebRoot };
        using var request = new HttpRequestMessage(HttpMethod.Post, StoreApi.ReceiptPath)
        {
            Content = JsonContent.Create(new StoreApi.Order(productId)),
        };
        if (session is not null)
            request.Headers.Add(StoreApi.SessionHeader, session.ToHeader());

        using var answer = web.Send(request);
        if (!answer.IsSuccessStatusCode)
            return (answer.StatusCode, null);

        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return (
            answer.StatusCode,
            JsonSerializer.Deserialize<StoreApi.Receipt>(text, JsonSerializerOptions.Web)?.TransactionId
        );
    }
}
