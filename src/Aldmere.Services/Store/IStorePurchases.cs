namespace Aldmere.Services;

/// <summary>A product as the store offers it.</summary>
/// <param name="IsoCurrencyCode">The currency of the price, as ISO 4217; "XXX" means no currency at all.</param>
public sealed record StoreProduct(string Id, string IsoCurrencyCode, decimal LocalizedPrice);

/// <summary>A store order: the products bought and the store's transaction.</summary>
public sealed record StoreOrder(IReadOnlyList<string> ProductIds, string TransactionId, bool IsConfirmed = false);

/// <summary>Why the store connection ended, and whether connecting again may help.</summary>
public sealed record StoreDisconnection(string Message, bool IsRetryable);

/// <summary>
/// The device's store of consumable products: it connects, lists products and open orders, buys, and confirms the
/// orders that the game server has granted. Its outcomes arrive as events, on the engine's main thread.
/// </summary>
public interface IStorePurchases
{
    event Action<StoreDisconnection>? Disconnected;

    event Action<StoreOrder?>? PurchaseFailed;

    event Action<StoreOrder>? PurchasePending;

    event Action<StoreOrder?>? PurchaseConfirmed;

    event Action<IReadOnlyList<StoreOrder>>? PurchasesFetched;

    event Action? PurchasesFetchFailed;

    event Action<IReadOnlyList<StoreProduct>>? ProductsFetched;

    event Action? ProductsFetchFailed;

    Task ConnectAsync();

    void FetchProducts(IReadOnlyList<string> productIds);

    void FetchPurchases();

    StoreProduct? GetProduct(string productId);

    void Purchase(StoreProduct product);

    void Confirm(StoreOrder order);
}
