using System.Globalization;
using System.Text.Json;

namespace Aldmere.Services;

/// <summary>
/// A store that takes no money. It prices a product in play units of no currency ("XXX"): a product code that ends
/// in ".p" and a number, such as "rubies.small.p499", costs that number, any other nothing. A purchase becomes an
/// order as soon as the receipts' issuer (the local server, by default) gives it a transaction id, and the log says
/// that nothing was charged; one that gets none fails. Given a folder, the store keeps its open orders there, so that
/// an order that the game never saw confirmed is open again after a restart, as a device's store keeps it.
/// </summary>
public sealed class StandInStore(Func<string>? folder = null, Func<string, Task<string?>>? receipts = null)
    : IStorePurchases
{
    /// <summary>The currency code that means no currency.</summary>
    public const string NoCurrency = "XXX";

    private const string PriceMark = ".p";
    private const string OrdersFile = "store-orders.json";

    private readonly Dictionary<string, StoreProduct> products = [];

    /// <summary>The orders of a store without a folder, which live as long as the run.</summary>
    private readonly Ledger inMemory = new();

    public event Action<StoreDisconnection>? Disconnected
    {
        add { }
        remove { }
    }

    public event Action<StoreOrder?>? PurchaseFailed;

    public event Action<StoreOrder>? PurchasePending;

    public event Action<StoreOrder?>? PurchaseConfirmed;

    public event Action<IReadOnlyList<StoreOrder>>? PurchasesFetched;

    public event Action? PurchasesFetchFailed
    {
        add { }
        remove { }
    }

    public event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    public event Action? ProductsFetchFailed
    {
        add { }
        remove { }
    }

    public Task ConnectAsync() => Task.CompletedTask;

    /// <summary>The play price of a product code: the number after its last ".p", or nothing.</summary>
    public static decimal PriceOf(string productId)
    {
        var mark = productId.LastIndexOf(PriceMark, StringComparison.Ordinal);
        return
            mark >= 0
            && decimal.TryParse(
                productId[(mark + PriceMark.Length)..],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var price
            )
            ? price
            : 0m;
    }

    public void FetchProducts(IReadOnlyList<string> productIds)
    {
        foreach (var id in productIds)
            products[id] = new StoreProduct(id, NoCurrency, PriceOf(id));

        ProductsFetched?.Invoke([.. products.Values]);
    }

    public void FetchPurchases() => PurchasesFetched?.Invoke(OpenOrders);

    public StoreProduct? GetProduct(string productId) => products.GetValueOrDefault(productId);

    /// <summary>The orders bought and not yet confirmed.</summary>
    public IReadOnlyList<StoreOrder> OpenOrders => [.. Orders().Open.Select(order => order.ToOrder())];

    public void Purchase(StoreProduct product) => _ = Order(product);

    private async Task Order(StoreProduct product)
    {
        if (await (receipts ?? StandInReceipts.Ask)(product.Id) is not { } transaction)
        {
            PurchaseFailed?.Invoke(null);
            return;
        }

        var kept = Orders();
        var order = new StoreOrder([product.Id], transaction);
        kept.Open.Add(KeptOrder.Of(order));
        Save(kept);
        EngineLog.Info($"Store: {product.Id} was ordered from the stand-in store, which charges nothing.");
        PurchasePending?.Invoke(order);
    }

    public void Confirm(StoreOrder order)
    {
        var kept = Orders();
        kept.Open.RemoveAll(open => open.TransactionId == order.TransactionId);
        Save(kept);
        PurchaseConfirmed?.Invoke(order with { IsConfirmed = true });
    }

    private string? FilePath => folder is null ? null : Path.Combine(folder(), OrdersFile);

    /// <summary>The orders kept; a file that cannot be read starts an empty ledger, as a new device would.</summary>
    private Ledger Orders() => FilePath is null ? inMemory : Read() ?? new Ledger();

    private Ledger? Read()
    {
        if (FilePath is not { } path || !File.Exists(path))
            return null;

        try
        {
            return JsonSerializer.Deserialize<Ledger>(File.ReadAllText(path));
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Store: the open orders could not be read ({fault.Message}); the store starts afresh.");
            return null;
        }
    }

    private void Save(Ledger kept)
    {
        if (FilePath is not { } path)
            return;

        KeptFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(kept));
    }

    private sealed class Ledger
    {
        public List<KeptOrder> Open { get; set; } = [];
    }

    private sealed class KeptOrder
    {
        public List<string> ProductIds { get; set; } = [];

        public string TransactionId { get; set; } = "";

        public static KeptOrder Of(StoreOrder order) =>
            new() { ProductIds = [.. order.ProductIds], TransactionId = order.TransactionId };

        public StoreOrder ToOrder() => new(ProductIds, TransactionId);
    }
}
