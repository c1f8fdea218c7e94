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
        var receipt = Issue(player.Server, product) ?? $"{MadeUp}-{name}";
        Receipts[name] = receipt;
        return receipt;
    }

    /// <summary>The server's receipt for the product, or null when it refuses to issue one.</summary>
    public static string? Issue(ServerAddress server, string productId)
    {
        using var web = new HttpClient { BaseAddress = server.WebRoot };
        using var answer = web.PostAsJsonAsync(StoreApi.ReceiptPath, new StoreApi.Order(productId))
            .GetAwaiter()
            .GetResult();
        if (!answer.IsSuccessStatusCode)
            return null;

        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return JsonSerializer.Deserialize<StoreApi.Receipt>(text, JsonSerializerOptions.Web)?.TransactionId;
    }
}
