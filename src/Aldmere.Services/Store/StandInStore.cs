namespace Aldmere.Services;

/// <summary>
/// A store that takes no money: every product costs nothing in no currency ("XXX"), a purchase becomes an order at
/// once with a transaction id of its own, and the log says that nothing was charged. Open orders live only as long
/// as the run.
/// </summary>
public sealed class StandInStore : IStorePurchases
{
    /// <summary>The currency code that means no currency.</summary>
    public const string NoCurrency = "XXX";

    private const string TransactionPrefix = "stand-in-";

    private readonly Dictionary<string, StoreProduct> products = [];
    private readonly List<StoreOrder> openOrders = [];
    private int transactions;

    public event Action<StoreDisconnection>? Disconnected
    {
        add { }
        remove { }
    }

    public event Action<StoreOrder?>? PurchaseFailed
    {
        add { }
        remove { }
    }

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

    public void FetchProducts(IReadOnlyList<string> productIds)
    {
        foreach (var id in productIds)
            products[id] = new StoreProduct(id, NoCurrency, 0m);

        ProductsFetched?.Invoke([.. products.Values]);
    }

    public void FetchPurchases() => PurchasesFetched?.Invoke([.. openOrders]);

    public StoreProduct? GetProduct(string productId) => products.GetValueOrDefault(productId);

    public void Purchase(StoreProduct product)
    {
        transactions++;
        var order = new StoreOrder([product.Id], $"{TransactionPrefix}{transactions}");
        openOrders.Add(order);
        EngineLog.Info($"Store: {product.Id} was ordered from the stand-in store, which charges nothing.");
        PurchasePending?.Invoke(order);
    }

    public void Confirm(StoreOrder order)
    {
        openOrders.RemoveAll(open => open.TransactionId == order.TransactionId);
        PurchaseConfirmed?.Invoke(order with { IsConfirmed = true });
    }
}
